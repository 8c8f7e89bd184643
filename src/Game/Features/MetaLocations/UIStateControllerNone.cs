/*
 * Provides the empty starting state, so that other controllers can recognise a fresh opening by a
 * previous state of None and skip their delays. Its enter and exit routines touch nothing and
 * yield once.
 */
using System.Collections;

namespace VazezeZezureduv.MetaLocations;

/// <summary>The state every opening starts in: shows nothing.</summary>
public sealed class UIStateControllerNone(UIMetaLocationsScreen screen) : UIMetaLocationStateController(screen)
{
    public override UIMetaLocationState State => UIMetaLocationState.None;

    public override void OnEnable() { }

    public override IEnumerator CoEnter(UIMetaLocationState previousState, UIMetaLocationsScreen.UILocationViewData viewData)
    {
        yield return null;
    }

    public override IEnumerator CoExit(UIMetaLocationState nextState)
    {
        yield return null;
    }
}
