/*
 * Wraps a button for one booster and, when clicked, dispatches the message that the booster is
 * available on the level. SetUp supplies the controls and Setup the booster, whose id is read at
 * the click. UIGameController sets the id and whether the button responds, but takes no part in
 * the click itself.
 */
using Common.Message;
using Engine.Core;
using Engine.UI;
using VazezeZezureduv.SharedMessages;

namespace PuzzleSampleProject;

/// <summary>A button that tells the meta app one booster may be used on this level.</summary>
public sealed class UIWidgetMakeBoosterAvailable : Behaviour
{
    internal Button? _button;
    internal Label? _textBoosterId;
    private string _cachedBoosterId = "";

    public string BoosterId => _cachedBoosterId;
    public Button? Button => _button;

    public void SetUp(Button button, Label textBoosterId)
    {
        _button = button;
        _textBoosterId = textBoosterId;
    }

    protected override void OnEnable()
    {
        // Listens only while enabled; OnDisable removes the handler, so enabling again does not
        // double the message.
        if (_button is not null) _button.OnClick += OnClicked;
    }

    protected override void OnDisable()
    {
        if (_button is not null) _button.OnClick -= OnClicked;
    }

    public void Setup(string boosterId)
    {
        _cachedBoosterId = boosterId;
        if (_textBoosterId is not null) _textBoosterId.Text = boosterId;
    }

    public void SetInteractable(bool interactable)
    {
        if (_button is not null) _button.Interactable = interactable;
        UIGameController.ShowInteractable(SceneObject, interactable);
    }

    public void OnClicked() => this.DispatchMessage(new MessageBoosterIsAvailableOnLevel { BoosterId = _cachedBoosterId });
}
