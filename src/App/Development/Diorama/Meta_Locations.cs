using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using VazezeZezureduv.MetaLocations;

/// <summary>
/// The platforms of the diorama prototype: the current one at <see cref="p0"/> and the next at
/// <see cref="p1"/>; a change slides the next one in while the background blends towards its look.
/// </summary>
public sealed class Meta_Locations : Behaviour, IAnimationEventReceiver
{
    public const string TriggerPlay = "Play";
    public const string TriggerStop = "Stop";
    public const string AnimationEndEvent = "AnitationEnd";

    public Transform? p0;
    public Transform? p1;
    public Animator? anim;
    public Meta_Platform[] platforms = [];
    public Material[] backMaterials = [];
    public MeshRenderer? back;
    public float blendBack;
    public Meta_Button? button;

    public bool isAnim;
    public int nPlatform;
    public Meta_Platform? platform;
    public Meta_Platform? platform2;
    public Material? mat1;
    public Material? mat2;

    private bool HasNext => nPlatform + 1 < platforms.Length;

    protected override void OnStart() => Build(takeNext: true);

    /// <summary>The platforms again for <see cref="nPlatform"/>; the next one only when there is one.</summary>
    public void Reset() => Build(takeNext: HasNext);

    private void Build(bool takeNext)
    {
        DestroyFirstChild(p0);
        DestroyFirstChild(p1);
        platform = Create(nPlatform, p0);
        mat1 = MaterialOf(nPlatform);
        if (takeNext)
        {
            platform2 = Create(nPlatform + 1, p1);
            mat2 = MaterialOf(nPlatform + 1);
        }
        BlendBacks();
    }

    protected override void OnUpdate()
    {
        if (isAnim) BlendBacks();
    }

    /// <summary>The background's own material between the two platforms' looks, by <see cref="blendBack"/>.</summary>
    public void BlendBacks()
    {
        if (back?.Material is not { } m || mat1 is null) return;
        var to = mat2 ?? mat1;
        var t = Math.Clamp(blendBack, 0f, 1f);
        m.SetFloat(MetaLocationBackground.MinId, Lerp(mat1.GetFloat(MetaLocationBackground.MinId), to.GetFloat(MetaLocationBackground.MinId), t));
        m.SetFloat(MetaLocationBackground.MaxId, Lerp(mat1.GetFloat(MetaLocationBackground.MaxId), to.GetFloat(MetaLocationBackground.MaxId), t));
        m.SetFloat(MetaLocationBackground.PowId, Lerp(mat1.GetFloat(MetaLocationBackground.PowId), to.GetFloat(MetaLocationBackground.PowId), t));
        var color0 = Color.Lerp(mat1.GetColor(MetaLocationBackground.Color0Id), to.GetColor(MetaLocationBackground.Color0Id), t);
        var color1 = Color.Lerp(mat1.GetColor(MetaLocationBackground.Color1Id), to.GetColor(MetaLocationBackground.Color1Id), t);
        m.SetColor(MetaLocationBackground.Color0Id, color0);
        m.SetColor(MetaLocationBackground.Color1Id, color1);
        // The plain lit shader draws only the main colour: the lower gradient colour stands for the whole.
        m.Color = color1;
    }

    public void ChangePlatform()
    {
        Log.Info("ChangePlatform", this);
        isAnim = true;
        nPlatform += 1;
        if (nPlatform < platforms.Length) anim?.SetTrigger(TriggerPlay);
        button?.ShowCounter(false);
    }

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.FunctionName == AnimationEndEvent) AnitationEnd();
    }

    public void AnitationEnd() => StartRoutine(CoAnimationEnd());

    private IEnumerator CoAnimationEnd()
    {
        yield return Wait.EndOfFrame;
        if (HasNext)
        {
            // Back at rest the stage shows the new current platform, so its look is the one blended from.
            blendBack = 0f;
            Build(takeNext: true);
            if (p0?.Parent is { } stage) stage.LocalPosition = Vector3.Zero;
            anim?.SetTrigger(TriggerStop);
        }
        else
        {
            platform = platform2;
            mat1 = mat2;
            mat2 = null;
        }
        button?.ReadBuilding();
        button?.UpdateCounter();
        button?.ShowCounter(true);
        isAnim = false;
    }

    private Meta_Platform? Create(int index, Transform? at)
    {
        if (index < 0 || index >= platforms.Length || at is null) return null;
        return SceneObject.Instantiate(platforms[index], at);
    }

    private Material? MaterialOf(int index) => index >= 0 && index < backMaterials.Length ? backMaterials[index] : null;

    private static void DestroyFirstChild(Transform? parent)
    {
        if (parent is { ChildCount: > 0 }) SceneObject.Destroy(parent.GetChild(0).SceneObject);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
