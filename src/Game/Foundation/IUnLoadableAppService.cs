namespace Common;

/// <summary>A service on a child of <see cref="App"/> that the host takes down.</summary>
public interface IUnLoadableAppService
{
    void UnLoad();
}
