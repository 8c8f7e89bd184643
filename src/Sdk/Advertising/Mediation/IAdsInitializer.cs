/*
 * Declares the single start call of an ads initializer.
 */
namespace VantorixSDK.Module.Advertising.Mediation;

public interface IAdsInitializer
{
    void Initialize();
}
