using Engine.Core;

namespace Common;

/// <summary>An app service that creates, loads and registers the services that are plain objects.</summary>
public abstract class PlainClassBootstrap : Component, ILoadableAppService, IUnLoadableAppService
{
    public virtual void Load() => DoRegisterPlainClassServices();

    public virtual void UnLoad() => DoUnRegisterPlainClassServices();

    protected abstract void DoRegisterPlainClassServices();

    protected abstract void DoUnRegisterPlainClassServices();
}
