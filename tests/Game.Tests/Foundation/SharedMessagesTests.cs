/*
 * Checks the defaults of two messages: a booster response starts as used, a lock message as not
 * locked.
 */
using VazezeZezureduv.SharedMessages;

namespace Game.Tests.Foundation;

public class SharedMessagesTests
{
    [Fact]
    public void A_booster_response_reports_use_unless_told_otherwise()
    {
        Assert.True(new MessageUseBoosterResponse { BoosterId = "Magnet" }.IsUsed);
        Assert.False(new MessageGameLockBooster().IsLocked);
    }
}
