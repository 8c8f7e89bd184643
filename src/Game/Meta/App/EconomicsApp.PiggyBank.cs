using VazezeZezureduv.PiggyBank;

namespace VazezeZezureduv.App;

// The piggy bank's hand-off: its main-screen button opens the bank through the bank's own flow.
public partial class EconomicsApp
{
    public Task AsyncHandlePiggyBank(bool isForceShowPiggyBankPopup) =>
        AsyncHandleFeatureFlow(FeatureFlowPiggyBank.Id,
            new FeatureFlowPiggyBank.ContextOnEnterMainScreen { IsForceShowPiggyBankPopup = isForceShowPiggyBankPopup });
}
