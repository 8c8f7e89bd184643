using Engine.Core;

namespace VantorixSDK.Debug;

/// <summary>The page of a leaf tab, with its sections by title.</summary>
public sealed class TabContent : Behaviour
{
    internal Transform? _contentParent;

    public Dictionary<string, ContentSection> ContentSections { get; } = new(StringComparer.Ordinal);
    public Transform ContentParent => _contentParent ?? Transform;

    public void SetUp(Transform contentParent) => _contentParent = contentParent;
}
