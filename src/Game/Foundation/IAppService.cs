using Common.ServiceLocator;

namespace Common;

/// <summary>The root host of the app services.</summary>
public interface IAppService : IService
{
    void Setup();
}
