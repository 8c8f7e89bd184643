using Engine.Core;

/// <summary>The uncancellable press, scaling another element instead of the button itself.</summary>
public class UIUncancellableButtonScalableForTarget : UIUncancellableButtonScalable
{
    public Transform? scaleTarget;

    public override void SetProgress(float progress)
    {
        StoreProgress(progress);
        if (scaleTarget is not null) scaleTarget.LocalScale = new System.Numerics.Vector3(ScaleAt(progress));
    }
}
