namespace VazezeZezureduv.Store;

/// <summary>One group of the store screen; its id also names the group's marker.</summary>
public sealed class StoreGroupConfig
{
    public string GroupId = "";
    public List<StoreGroupEntryConfig> EntryList = [];
}
