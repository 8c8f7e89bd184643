/*
 * Keeps at most one creature, built from the skin at playerSelectorIndex in the config. It is
 * created at start and again on each load event, replaced when the skin changes, and destroyed on
 * unload. Every creation goes through CreatePlayer, which removes the old creature before it
 * instantiates the template and connects the new one to movement and level manager.
 */
using Engine.Core;
using Game.Gameplay.Config;
using Game.Gameplay.Events;
using Game.Gameplay.Growth;
using Game.Gameplay.Skins;

namespace Game.Gameplay.Player;

/// <summary>Creates the creature of the chosen skin under the player root and hands it its mouth and level manager.</summary>
public sealed class PlayerManager : Behaviour
{
    public static PlayerManager? Instance { get; private set; }

    public int playerSelectorIndex;
    public PlayerMovement? playerMovement;
    public PlayerLevelManager? plm;
    public Transform? playerRoot;
    public Player? currentPlayer;
    public PlayerConfig? config;

    /// <summary>Turns a skin key of the config into its template; the built-in creatures by default.</summary>
    public Func<string, SceneObject?> skinTemplates = CreatureSkins.Template;

    public int SkinIndex
    {
        get => playerSelectorIndex;
        set => SetNewSkin(value);
    }

    public Player? CurrentPlayer => currentPlayer;

    protected override void OnCreate()
    {
        Instance = this;
        GameEvent.PlayerLoad += OnPlayerLoad;
        GameEvent.PlayerUnload += OnPlayerUnload;
    }

    protected override void OnStart() => OnPlayerLoad();

    protected override void OnDestroy()
    {
        // The events would otherwise keep calling this manager after its destruction.
        GameEvent.PlayerLoad -= OnPlayerLoad;
        GameEvent.PlayerUnload -= OnPlayerUnload;
    }

    public void SetMouthOpenTrigger() => currentPlayer?.SetMouthOpenTrigger();

    public void SetNewSkin(int index)
    {
        // The index is stored even when no creature exists, so a skin chosen before loading is
        // used by the next load.
        playerSelectorIndex = index;
        if (currentPlayer is null || config is null || config.Skins.Count == 0) return;
        CreatePlayer();
    }

    public void OnPlayerLoad()
    {
        if (config is null || config.Skins.Count == 0) return;
        CreatePlayer();
    }

    public void OnPlayerUnload()
    {
        if (currentPlayer is not null) SceneObject.Destroy(currentPlayer.SceneObject);
        currentPlayer = null;
    }

    private void CreatePlayer()
    {
        if (currentPlayer is not null) SceneObject.Destroy(currentPlayer.SceneObject);
        currentPlayer = null;
        // Limits the index used but leaves the stored one alone: with 3 skins, 7 picks the last
        // and -1 the first. Callers have already checked that the config exists and has skins.
        var index = Math.Clamp(playerSelectorIndex, 0, config!.Skins.Count - 1);
        // An unknown key leaves no creature at all, since the old one is already gone.
        if (skinTemplates(config.Skins[index]) is not { } template) return;
        var instance = SceneObject.Instantiate(template, playerRoot);
        currentPlayer = instance.GetComponent<Player>();
        if (currentPlayer is null) return;
        // PlayerMovement must get the new mouth at every change of skin, because the previous one
        // belonged to the destroyed creature.
        if (playerMovement is not null) playerMovement.Mouth = currentPlayer.Mouth;
        currentPlayer.SetLevelManager(plm);
    }
}
