using Engine.Core;
using Game.Gameplay.Player;

namespace Game.Gameplay.Skins;

/// <summary>
/// The procedural animation of a creature model: the body bobs and squashes while it runs and
/// breathes while it stands, the mouth opens by its blend weight (0 to 100), a chomp on "Eat", and
/// opens a little when food is near. Answers the animation parameters by name.
/// </summary>
public sealed class CreatureRig : Behaviour, ICreatureAnimator, IBlendShapes
{
    private const float ChompTime = 0.3f;
    private const float NearFoodWeight = 22f;

    public Transform? body;
    public Transform? mouthVisual;
    public float mouthClosedHeight = 0.05f;
    public float mouthOpenHeight = 0.34f;
    public float runSquash = 0.09f;
    public float runBounceRate = 15f;

    private float _mouthWeight;
    private float _shownWeight;
    private bool _moving;
    private bool _detected;
    private float _chomp;
    private float _phase;
    private float _squash;

    public bool Moving => _moving;

    public bool Detected => _detected;

    public float MouthWeight => _mouthWeight;

    /// <summary>How open the mouth is drawn now, 0 to 1.</summary>
    public float MouthOpen => Math.Clamp(_shownWeight / 100f, 0f, 1f);

    public void SetTrigger(string name)
    {
        switch (name)
        {
            case global::Game.Gameplay.Player.Player.AnimEat: _chomp = ChompTime; break;
            case global::Game.Gameplay.Player.Player.AnimRun: _moving = true; break;
            case global::Game.Gameplay.Player.Player.AnimIdle:
            case global::Game.Gameplay.Player.Player.AnimIdleMenu: _moving = false; break;
        }
    }

    public void ResetTrigger(string name) { }

    public void SetBool(string name, bool value)
    {
        if (name == global::Game.Gameplay.Player.Player.AnimMoving) _moving = value;
        else if (name == global::Game.Gameplay.Player.Player.AnimDetected) _detected = value;
    }

    public void SetBlendShapeWeight(int index, float weight)
    {
        if (index == 0) _mouthWeight = Math.Clamp(weight, 0f, 100f);
    }

    public float GetBlendShapeWeight(int index) => index == 0 ? _mouthWeight : 0f;

    protected override void OnLateUpdate()
    {
        var dt = Time.DeltaTime;
        var wanted = _mouthWeight;
        if (_chomp > 0f)
        {
            _chomp -= dt;
            wanted = MathF.Max(wanted, 100f * MathF.Sin(MathF.PI * Math.Clamp(1f - _chomp / ChompTime, 0f, 1f)));
        }
        if (_detected) wanted = MathF.Max(wanted, NearFoodWeight);
        // Opening is quick, closing a touch slower, so a bite reads as a snap.
        var rate = wanted > _shownWeight ? 40f : 14f;
        _shownWeight += (wanted - _shownWeight) * (1f - MathF.Exp(-rate * dt));

        var amplitude = _moving ? runSquash : 0.025f;
        _squash += (amplitude - _squash) * (1f - MathF.Exp(-10f * dt));
        _phase += dt * (_moving ? runBounceRate : 3f);
        var wave = MathF.Sin(_phase);
        if (body is not null)
        {
            var s = _squash * wave;
            body.LocalScale = new System.Numerics.Vector3(1f + 0.5f * s, 1f - s, 1f + 0.5f * s);
            body.LocalPosition = new System.Numerics.Vector3(0f, _moving ? 0.06f * MathF.Abs(MathF.Cos(_phase)) : 0f, 0f);
        }
        if (mouthVisual is not null)
        {
            var ls = mouthVisual.LocalScale;
            mouthVisual.LocalScale = ls with { Y = mouthClosedHeight + (mouthOpenHeight - mouthClosedHeight) * MouthOpen };
        }
    }
}
