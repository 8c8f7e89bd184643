using System.Numerics;
using Engine.Core;

namespace VazezeZezureduv.MetaLocations;

/// <summary>Launches pooled flying items that carry a portion of currency from the build button into a building.</summary>
public class FlyInstancer_02 : Behaviour
{
    public FlyItem_02? pref;
    public Vector3 target;
    public bool isPause;
    public readonly List<FlyItem_02> flyItems = [];

    protected override void OnCreate()
    {
        if (pref is not null) pref.flyInstancer = this;
    }

    protected override void OnDisable()
    {
        foreach (var item in flyItems) item.SceneObject.SetActive(false);
    }

    public void Fly(float deltaFill, MetaBuilding building, int deltaCost)
    {
        var item = flyItems.FirstOrDefault(i => !i.SceneObject.ActiveInHierarchy);
        if (item is null)
        {
            if (pref is null)
            {
                // Without an item template the portion lands at once.
                building.Set(deltaFill, deltaCost);
                return;
            }
            item = SceneObject.Instantiate(pref, Transform);
            item.flyInstancer = this;
            item.SceneObject.SetActive(false);
            flyItems.Add(item);
        }
        item.Transform.LocalPosition = Vector3.Zero;
        item.building = building;
        item.deltaFill = deltaFill;
        item.deltaCost = deltaCost;
        item.SceneObject.SetActive(true);
    }
}
