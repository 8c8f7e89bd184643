/*
 * Draws one leaderboard row from bot data plus the colours and place text chosen by the scroller,
 * which also uses the same class for the pinned player row. The cell makes no decision about rank
 * itself. As cells are reused for other rows, SetData has to write each part that differs between
 * rows, or a value from the previous row would remain.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using VazezeZezureduv.PlayerProfile;

namespace VazezeZezureduv.Leaderboard;

/// <summary>A recycled row of a leaderboard list: underlay, medal, place, avatar, name and points.</summary>
public sealed class UIWidgetLeaderboardCell : ListCellView
{
    /// <summary>The behaviour index before a name in the debug display.</summary>
    public const string DebugNameFormat = "<size=40><color=#F6C9ED>{0}</color></size> {1}";

    internal Image? _underlay;
    internal Image? _medal;
    /// <summary>
    /// An image despite its name: the backing behind the points, tinted by rank.
    /// </summary>
    internal Image? _textScoreLabel;
    internal Label? _textScore;
    internal Label? _textPlace;
    internal Label? _textProfileName;
    internal UIWidgetAvatar? _avatar;

    public void SetUp(Image underlay, Image medal, Image scoreLabel, Label score, Label place, Label profileName, UIWidgetAvatar avatar)
    {
        _underlay = underlay;
        _medal = medal;
        _textScoreLabel = scoreLabel;
        _textScore = score;
        _textPlace = place;
        _textProfileName = profileName;
        _avatar = avatar;
    }

    public string ProfileNameText => _textProfileName?.Text ?? "";
    public string PlaceText => _textPlace?.Text ?? "";
    public string ScoreText => _textScore?.Text ?? "";
    public Vector4 UnderlayColour => _underlay?.Color ?? default;

    /// <param name="medalColour">None hides the medal.</param>
    public void SetData(LeaderboardBotData botData, Vector4 underlayColour, Vector4? medalColour, Vector4 scoreLabelColor, string placeString,
        AvatarsConfig? avatarsConfig, bool showDebug)
    {
        if (_underlay is not null) _underlay.Color = underlayColour;
        if (_medal is not null)
        {
            // Switched both ways, because a reused cell may have held a medal row before; the
            // colour is only written when there is one.
            _medal.SceneObject.SetActive(medalColour is not null);
            if (medalColour is { } medal) _medal.Color = medal;
        }
        if (_textScoreLabel is not null) _textScoreLabel.Color = scoreLabelColor;
        // Invariant formatting keeps the digits the same in each locale: 12500 is shown as 12500.
        if (_textScore is not null) _textScore.Text = botData.CurrentPoints.ToString(CultureInfo.InvariantCulture);
        if (_textPlace is not null) _textPlace.Text = placeString;
        // Names are typed by players or read from a text file: shown as they are, never as markup.
        var name = Label.Escape(botData.ProfileName);
        // The name goes in as a format argument, not as part of the format, so braces in it are
        // not parsed. With behaviour index 3 the name Ann reads as a small coloured 3 followed by
        // Ann.
        if (_textProfileName is not null)
            _textProfileName.Text = showDebug ? string.Format(CultureInfo.InvariantCulture, DebugNameFormat, botData.BehaviorIndex, name) : name;
        if (_avatar is not null && avatarsConfig is not null) _avatar.SetAvatarAndFrame(avatarsConfig, botData.AvatarIndex, botData.FrameIndex);
    }
}
