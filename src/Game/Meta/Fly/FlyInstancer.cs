using System.Collections;
using Engine.Core;

namespace VazezeZezureduv.Fly;

/// <summary>
/// Releases <see cref="n"/> pictures, <see cref="spawnTime"/> seconds in all, that fly to <see cref="target"/>.
/// The template is its first child and the first picture of every flight; the copies of a flight go at the next.
/// </summary>
public sealed class FlyInstancer : Behaviour
{
    private const string FlightTag = "flight";

    public int n = 10;
    public FlyItem? pref;
    public FlyTarget? target;
    public float spawnTime = 0.3f;
    public bool isPlayWhenEnabled;
    public bool isPause;

    protected override void OnCreate()
    {
        if (pref is not null) pref.flyInstancer = this;
    }

    protected override void OnEnable()
    {
        if (isPlayWhenEnabled) Fly();
    }

    public void Fly()
    {
        StopRoutines(FlightTag);
        StartRoutine(Release(), FlightTag);
    }

    private IEnumerator Release()
    {
        ClearCopies();
        if (pref is null) yield break;
        var count = Math.Max(n, 1);
        var step = spawnTime / count;
        // Restarted at once, even when the template is still flying from the last flight.
        pref.SceneObject.SetActive(false);
        pref.SceneObject.SetActive(true);
        yield return Wait.Seconds(step);
        for (var i = 1; i < count; i++)
        {
            var copy = SceneObject.Instantiate(pref.SceneObject, Transform);
            copy.SetActive(true);
            while (isPause) yield return Wait.NextFrame;
            yield return Wait.Seconds(step);
        }
    }

    // Destroying waits for the end of the frame: a copy still flying until then could land once more.
    private void ClearCopies()
    {
        for (var i = Transform.ChildCount - 1; i >= 1; i--)
        {
            var child = Transform.GetChild(i).SceneObject;
            child.SetActive(false);
            SceneObject.Destroy(child);
        }
    }
}
