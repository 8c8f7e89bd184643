using Engine.Core;
using VazezeZezureduv.MetaLocations;

/// <summary>One platform of the diorama prototype: the buildings it raises, in order.</summary>
public sealed class Meta_Platform : Behaviour
{
    public MetaBuilding[] buildings = [];
}
