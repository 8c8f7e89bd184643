namespace VantorixSDK.Anr;

/// <summary>One watchdog report.</summary>
public interface IAnrCheckerData
{
    string GetDevice();

    /// <summary>The name of the first thread reported; "" when the report holds none.</summary>
    string GetTitle();

    string GetStackTrace();
}
