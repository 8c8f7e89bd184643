namespace VantorixSDK.Anr;

/// <summary>One watchdog report.</summary>
public interface IAnrCheckerData
{
    string GetDevice();
    string GetTitle();
    string GetStackTrace();
}
