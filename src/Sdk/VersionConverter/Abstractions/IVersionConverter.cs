namespace VantorixSDK.Module.Utilities.VersionConverter.Abstractions;

public interface IVersionConverter
{
    /// <summary>The version converted from; null stands for a record stored without a version.</summary>
    string? FromVersion { get; }
    string ToVersion { get; }
    string Convert(string json, string? toVersion, bool isUpgrading);
}
