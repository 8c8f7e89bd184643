using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Gameplay.Shell;

namespace Game.Gameplay.Scenes;

/// <summary>Where the shell's buttons are on the screen, for input scripts and tests that tap them.</summary>
public static class ShellButtons
{
    /// <summary>The screen point (from the lower-left corner) at the middle of the object at <paramref name="path"/> on a shell screen, or null when it is not shown.</summary>
    public static Vector2? Centre(CoreUiController shell, CoreScreensType screen, string path)
    {
        var root = shell.screens.FirstOrDefault(s => s.screenType == screen)?.obj;
        if (root is not { IsAlive: true, ActiveInHierarchy: true }) return null;
        var target = Find(root.Transform, path);
        return target is { SceneObject.ActiveInHierarchy: true } ? Centre(target.SceneObject) : null;
    }

    public static Vector2? Centre(SceneObject obj)
    {
        if (obj.GetComponent<RectTransform>() is not { } rect) return null;
        var corners = rect.GetWorldCorners();
        var middle = (corners[0] + corners[2]) / 2f;
        return RectTransform.WorldToScreenPoint(null, middle);
    }

    // A path of child names joined by '/', searched at any depth for its first name.
    private static Transform? Find(Transform root, string path)
    {
        var names = path.Split('/');
        var first = Descendant(root, names[0]);
        foreach (var name in names.Skip(1)) first = first?.Find(name);
        return first;
    }

    private static Transform? Descendant(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.SceneObject.Name == name) return child;
            if (Descendant(child, name) is { } found) return found;
        }
        return null;
    }
}
