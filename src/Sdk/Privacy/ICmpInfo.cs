namespace VantorixSDK.Privacy;

/// <summary>A snapshot of the consent platform's result.</summary>
public interface ICmpInfo
{
    string TcfString { get; }

    string AdditionalConsents { get; }

    int Num { get; }

    float Time { get; }
}
