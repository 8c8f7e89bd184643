namespace Common;

/// <summary>A service on a child of <see cref="App"/> that the host brings up.</summary>
public interface ILoadableAppService
{
    void Load();
}
