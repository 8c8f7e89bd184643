using Engine.Core;
using Modules.UI;

namespace VazezeZezureduv.Loading;

/// <summary>The screen over a loading level; it shows only the decorations listed for the screen the player came from.</summary>
public sealed class UILoadingScreen : Behaviour, IDataConsumer
{
    /// <summary>The objects shown when loading began on one screen.</summary>
    [Serializable]
    public sealed class ContextByScreenName
    {
        internal string _previousScreenName = "";
        internal List<SceneObject> _contentList = [];

        /// <summary>What shows while the player comes from <paramref name="previousScreenName"/>.</summary>
        public static ContextByScreenName For(string previousScreenName, List<SceneObject> contentList) =>
            new() { _previousScreenName = previousScreenName, _contentList = contentList };

        public void Hide()
        {
            foreach (var obj in _contentList) obj?.SetActive(false);
        }

        public void TryShow(string previousScreenName)
        {
            if (!string.Equals(_previousScreenName, previousScreenName, StringComparison.Ordinal)) return;
            foreach (var obj in _contentList) obj?.SetActive(true);
        }
    }

    public sealed class UIContext
    {
        /// <summary>The id of the screen that was current when loading began.</summary>
        public string PreviousScreenName = "";
    }

    internal List<ContextByScreenName> _contentByScreenList = [];

    /// <summary>The decorations by the screen the player came from.</summary>
    public void SetUp(List<ContextByScreenName> contentByScreenList) => _contentByScreenList = contentByScreenList;

    public void SetData(object dataProvider)
    {
        if (dataProvider is UIContext context) UpdateView(context);
    }

    // Everything is hidden first, so an object listed under several screens shows when any of them matches.
    public void UpdateView(UIContext uiContext)
    {
        foreach (var entry in _contentByScreenList) entry.Hide();
        foreach (var entry in _contentByScreenList) entry.TryShow(uiContext.PreviousScreenName);
    }
}
