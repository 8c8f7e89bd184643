using Engine.Core;
using Game.Gameplay.Events;
using Color = System.Numerics.Vector4;

namespace Game.Gameplay.Collectables;

/// <summary>
/// An edible object of a level: from which player level it may be eaten, in which level windows it
/// is shown, physical or solid, and how far it is eaten. Colliders, body and meshes are held as the
/// components that carry them.
/// </summary>
public class Collectable : Behaviour
{
    public Color color = new(1f, 1f, 1f, 1f);
    public string? id;
    public int experience;
    public SceneObject? content;
    public List<Component?> colliders = [];
    public int collectableFromLevel;
    public int minLevel;
    public int maxLevel = 100;
    public bool temporaryObstacle;
    public int obstacleBeforeLevel;
    public bool isPhysical;
    public int minPhysicalLevel = 1;
    public int maxPhysicalLevel = 100;
    public Component? rb;
    public bool wakeUpNearObjects;
    public float wakeUpRadius = 1f;
    public Component? meshFilter;
    public Component? meshRenderer;
    public int outlineMaxLevel = 100;
    public bool hasExtraMeshes;
    public List<ExtraMesh> extraMeshes = [];
    public bool enableLog;

    private CollectableState _currentCollectableState = CollectableState.NotCollected;

    public string? Id => id;

    public int Experience => experience;

    public CollectableState State => _currentCollectableState;

    /// <summary>The edible test: the player's level is not below <see cref="collectableFromLevel"/>.</summary>
    public bool CollectionAllowed(int currentLevel) => currentLevel >= collectableFromLevel;

    /// <summary>Marks the start of eating; false when it was started already.</summary>
    public bool BeginCollection()
    {
        if (_currentCollectableState != CollectableState.NotCollected) return false;
        _currentCollectableState = CollectableState.CollectionStarted;
        return true;
    }

    /// <summary>The end of eating: hides the content and reports the experience once.</summary>
    public void CompleteCollection()
    {
        if (_currentCollectableState == CollectableState.Collected) return;
        _currentCollectableState = CollectableState.Collected;
        content?.SetActive(false);
        GameEvent.Collected?.Invoke((id, experience));
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        _currentCollectableState = CollectableState.NotCollected;
    }
}
