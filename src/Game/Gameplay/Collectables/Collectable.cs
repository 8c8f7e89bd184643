/*
 * Applies the player's level to an edible object, deciding whether it shows, whether its colliders
 * are solid, whether its body moves and whether its outline can be triggered. The first settings
 * are applied on start, then again whenever GameEvent.PlayerLevelAchieved fires. Collect runs the
 * eating: BeginCollection claims the object, a tween flies it to the mouth, and CompleteCollection
 * hides it and raises the event that carries the experience. The collection state is shared by
 * these paths, so level changes, outlines and repeated calls check it before acting.
 * OutlineTrigger and TransparencyTrigger call in from outside to draw outlines and swap shaders.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using Game.Gameplay.Events;
using Game.Gameplay.Level;
using Color = System.Numerics.Vector4;

namespace Game.Gameplay.Collectables;

/// <summary>
/// An edible object of a level: from which player level it may be eaten, in which level windows it
/// is shown, physical or solid, and its own eating: a quarter-second flight into the mouth while it
/// shrinks, after which it is hidden and reports its experience.
/// </summary>
public class Collectable : Behaviour
{
    public const float CollectionTime = 0.25f;
    /// <summary>
    /// Bit 10, or 1024, which matches OutlineTrigger.OutlineLayer; a collider including it can meet
    /// the outline sphere although that layer ignores the others.
    /// </summary>
    public const int OutlineLayerMask = 1 << 10;

    public Color color = new(1f, 1f, 1f, 1f);
    public string? id;
    public int experience;
    public SceneObject? content;
    public List<Collider?> colliders = [];
    public int collectableFromLevel;
    public int minLevel;
    public int maxLevel = 100;
    public bool temporaryObstacle;
    public int obstacleBeforeLevel;
    public bool isPhysical;
    public int minPhysicalLevel = 1;
    public int maxPhysicalLevel = 100;
    public Rigidbody? rb;
    public bool wakeUpNearObjects;
    public float wakeUpRadius = 1f;
    public MeshFilter? meshFilter;
    public MeshRenderer? meshRenderer;
    public int outlineMaxLevel = 100;
    public bool hasExtraMeshes;
    public List<ExtraMesh> extraMeshes = [];
    public bool enableLog;

    private Vector3 _collectionStartPos;
    /// <summary>
    /// Full size as read in OnStart; the eating tween scales from it, not from the current scale.
    /// </summary>
    private Vector3 _startScale = Vector3.One;
    private int _playerLevel;
    private Material[] _outlineMat = [];
    private Shader? _defaultShader;
    private Shader? _transparentShader;
    private bool _outlineInited;
    /// <summary>
    /// BeginCollection and CompleteCollection move this forward, and OnCloned puts a copy back to
    /// the beginning.
    /// </summary>
    private CollectableState _currentCollectableState = CollectableState.NotCollected;
    private bool _outlineEnabled;
    private int _outlineLayer = 10;

    public string? Id => id;

    public int Experience => experience;

    public CollectableState State => _currentCollectableState;

    public int PlayerLevel => _playerLevel;

    public bool OutlineEnabled => _outlineEnabled;

    /// <summary>The edible test: the player's level is not below <see cref="collectableFromLevel"/>.</summary>
    public bool CollectionAllowed(int currentLevel) => currentLevel >= collectableFromLevel;

    protected override void OnCreate()
    {
        // The static delegate would go on calling a destroyed object, so OnDestroy removes this
        // same handler.
        GameEvent.PlayerLevelAchieved += OnPlayerLevelAchieved;
        _outlineLayer = PhysicsLayers.NameToLayer("Outline");
        meshFilter ??= SceneObject.GetComponentInChildren<MeshFilter>(includeInactive: true);
        meshRenderer ??= SceneObject.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        if (colliders.Count > 0 && colliders[0] is MeshCollider mesh) mesh.Convex = true;
    }

    protected override void OnStart()
    {
        _startScale = Transform.LocalScale;
        if (DependencyManager.Instance?.ArtConfig is { } art)
        {
            _outlineMat = ArtMaterials.OutlineMaterials(art);
            _defaultShader = ArtMaterials.ShaderFor(art.DefaultShader, Shader.Lit);
            _transparentShader = ArtMaterials.ShaderFor(art.TransparentShader, Shader.LitFade);
            // DrawOutlined reads materials 0 and 1, so with fewer than two RenderOutline has to
            // stay off.
            _outlineInited = _outlineMat.Length >= 2;
        }
        // Puts the windows in force at level 1 without waiting for a level event.
        ApplyPlayerLevelSettings(1);
    }

    protected override void OnDestroy()
    {
        GameEvent.PlayerLevelAchieved -= OnPlayerLevelAchieved;
        // Finds the eating tween by the target given to SetTarget in Collect, so it stops with the
        // object.
        Tweens.Kill(this);
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        // A copy of an eaten or flying object starts out edible, with its outline flag cleared to
        // match.
        _currentCollectableState = CollectableState.NotCollected;
        _outlineEnabled = false;
    }

    private void OnPlayerLevelAchieved(int level) => ApplyPlayerLevelSettings(level);

    /// <summary>
    /// All level windows are inclusive at both ends: with minLevel 3 and maxLevel 5 the content
    /// shows at levels 3, 4 and 5 and is hidden at 6.
    /// </summary>
    public void ApplyPlayerLevelSettings(int level)
    {
        _playerLevel = level;
        if (_currentCollectableState == CollectableState.Collected)
        {
            // An eaten object must stay hidden, or the next level inside its window would show it
            // again.
            content?.SetActive(false);
            return;
        }
        content?.SetActive(minLevel <= level && level <= maxLevel);

        bool solid, kinematic;
        // The physical window wins over the obstacle rule. With a physical window of 1 to 4 and
        // obstacleBeforeLevel 8, levels 1 to 4 give a solid moving body, 5 to 7 a solid fixed one,
        // and from 8 on a fixed body with trigger colliders.
        if (isPhysical && minPhysicalLevel <= level && level <= maxPhysicalLevel) (solid, kinematic) = (true, false);
        else if (temporaryObstacle && level < obstacleBeforeLevel) (solid, kinematic) = (true, true);
        else (solid, kinematic) = (false, true);
        // Once being eaten the object flies on its tween: its colliders stay off and its body stays still.
        if (_currentCollectableState == CollectableState.NotCollected)
            foreach (var c in colliders)
                if (c is not null) c.IsTrigger = !solid;
        if (rb is not null) rb.IsKinematic = kinematic || _currentCollectableState != CollectableState.NotCollected;

        if (colliders.Count == 0 || colliders[0] is not { } first) return;
        // Edible from 3 with outlineMaxLevel 6, the mask is set at level 3, left alone at 4 to 6
        // and cleared at 7. The flag keeps the collider from being written again when nothing
        // changes.
        if (collectableFromLevel <= level && level <= outlineMaxLevel)
        {
            if (!_outlineEnabled && _currentCollectableState == CollectableState.NotCollected)
            {
                first.IncludeLayers = OutlineLayerMask;
                _outlineEnabled = true;
            }
        }
        else if (_outlineEnabled)
        {
            first.IncludeLayers = 0;
            _outlineEnabled = false;
        }
    }

    /// <summary>Starts being eaten: flies into <paramref name="mouth"/> and shrinks; a repeated call does nothing more.</summary>
    public void Collect(int currentLevel, Transform mouth)
    {
        _collectionStartPos = Transform.Position;
        if (!BeginCollection()) return;
        // With its colliders off the object can't push or touch anything on its way to the mouth.
        foreach (var c in colliders)
            if (c is not null) c.Enabled = false;
        _outlineEnabled = false;
        if (rb is not null) rb.IsKinematic = true;

        var p = 0f;
        // The target is read at each step, so the flight follows a moving mouth. At v = 0.5 the
        // object is halfway there at 0.75 of its full size, and it ends at half size. If the mouth
        // is destroyed, the target falls back to the start position.
        Tweens.To(() => p, v =>
            {
                p = v;
                if (!IsAlive) return;
                Transform.LocalScale = _startScale * (1f - 0.5f * v);
                var target = mouth.IsAlive ? mouth.Position : _collectionStartPos;
                Transform.Position = _collectionStartPos + Math.Clamp(v, 0f, 1f) * (target - _collectionStartPos);
            }, 1f, CollectionTime)
            .SetEase(Ease.Linear)
            .SetTarget(this)
            .OnComplete(CompleteCollection);

        if (wakeUpNearObjects) WakeUpObjectsAbove();
        // The third value is how far the player is above the required level: level 5 eating an
        // object edible from 3 sends 2.
        GameEvent.CollectionStarted?.Invoke((id, experience, currentLevel - collectableFromLevel, color));
    }

    /// <summary>Marks the start of eating; false when it was started already.</summary>
    public bool BeginCollection()
    {
        // This check lets a single caller start the flight, so its tween and start event aren't
        // repeated.
        if (_currentCollectableState != CollectableState.NotCollected) return false;
        _currentCollectableState = CollectableState.CollectionStarted;
        return true;
    }

    /// <summary>The end of eating: hides the content and reports the experience once.</summary>
    public void CompleteCollection()
    {
        // The state changes before the event is raised, so a handler that calls back here returns
        // at once. A direct call also works without BeginCollection and skips the flight.
        if (_currentCollectableState == CollectableState.Collected || !IsAlive) return;
        _currentCollectableState = CollectableState.Collected;
        content?.SetActive(false);
        GameEvent.Collected?.Invoke((id, experience));
    }

    private void WakeUpObjectsAbove()
    {
        // Sweeps a sphere upwards, because bodies resting on this object may be asleep and
        // wouldn't notice that its colliders are gone.
        foreach (var hit in Physics.SphereCastAll(Transform.Position, wakeUpRadius, Vector3.UnitY))
        {
            if (hit.Rigidbody is not { } body || ReferenceEquals(body, rb)) continue;
            // A zero threshold keeps the body from settling back to sleep; it is not restored
            // here.
            body.SleepThreshold = 0f;
            body.WakeUp();
        }
    }

    /// <summary>Draws this object's outline for the current frame.</summary>
    public void RenderOutline()
    {
        if (!_outlineInited || _currentCollectableState != CollectableState.NotCollected) return;
        // Repeats the content's level window, since an object hidden by level can still be in the
        // trigger's list. A negative layer means there is no layer to draw on.
        if (_playerLevel < minLevel || _playerLevel > maxLevel || _outlineLayer < 0) return;
        DrawOutlined(meshFilter);
        if (!hasExtraMeshes) return;
        foreach (var extra in extraMeshes) DrawOutlined(extra.mf);
    }

    private void DrawOutlined(MeshFilter? filter)
    {
        // Skips a missing or destroyed filter and one without a mesh, so extra meshes may be left
        // partly filled.
        if (filter is not { IsAlive: true, Mesh: { } mesh }) return;
        var matrix = filter.Transform.LocalToWorldMatrix;
        Graphics.DrawOutlined(mesh, matrix, _outlineMat[0], _outlineMat[1], _outlineLayer);
    }

    /// <summary>Switches the object's meshes between the default and the see-through shader.</summary>
    public void EnableTransparency(bool enable)
    {
        if (enableLog) Log.Info($">>> EnableTransparency({(enable ? "True" : "False")})");
        // Without a main renderer the extra meshes are left unchanged too.
        if (meshRenderer is null) return;
        Apply(meshRenderer, enable);
        if (!hasExtraMeshes) return;
        foreach (var extra in extraMeshes)
            if (extra.mr is { } r) Apply(r, enable);
    }

    private void Apply(MeshRenderer renderer, bool transparent)
    {
        if (renderer.Material is not { } m) return;
        // The engine's own shaders step in when OnStart found no art configuration. The render
        // queue has to change with the shader, so that see-through meshes are drawn in the
        // transparent pass.
        m.Shader = transparent ? _transparentShader ?? Shader.LitFade : _defaultShader ?? Shader.Lit;
        m.RenderQueue = transparent ? Material.TransparentQueue : Material.OpaqueQueue;
    }
}
