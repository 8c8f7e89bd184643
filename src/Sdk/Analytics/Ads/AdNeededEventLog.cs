namespace VantorixSDK.Module.Analytics.Ads;

/// <summary>The last "needed" report of one mediation and placement.</summary>
public readonly record struct AdNeededEventLog(DateTime TimeStamp, string Mediation, string Placement, bool IsAdCached)
{
    public override int GetHashCode() => HashCode.Combine(Mediation ?? "", Placement ?? "");
}
