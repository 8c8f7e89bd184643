/*
 * Holds the two IABTCF strings read from the device through AppUtility, with a number given at
 * construction and a time. Both strings stay empty until Update is called.
 */
using VantorixSDK.Core;
using VantorixSDK.Core.Device;

namespace VantorixSDK.Privacy;

public sealed class CmpInfo : ICmpInfo
{
    public const string TcStringKey = "IABTCF_TCString";
    public const string AdditionalConsentKey = "IABTCF_AddtlConsent";

    private readonly float _createdAt = SdkTime.RealtimeSinceStartup;

    public CmpInfo(int num = 0)
    {
        Num = num;
        Time = _createdAt;
    }

    public string TcfString { get; private set; } = "";

    public string AdditionalConsents { get; private set; } = "";

    public int Num { get; }

    /// <summary>
    /// Means the clock reading at construction until Update runs, then an age: made at 12 s and
    /// updated at 15 s, it goes from 12 to 3.
    /// </summary>
    public float Time { get; private set; }

    /// <summary>Reads the platform's strings again; <see cref="Time"/> becomes the seconds since the snapshot was made.</summary>
    public void Update(AppUtility appUtility)
    {
        TcfString = appUtility.GetCachedStringValue(TcStringKey);
        AdditionalConsents = appUtility.GetCachedStringValue(AdditionalConsentKey);
        Time = SdkTime.RealtimeSinceStartup - _createdAt;
    }
}
