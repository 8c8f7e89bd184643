namespace Common.ServiceLocator;

/// <summary>Marker of a type under which a service can be registered and resolved.</summary>
public interface IService;
