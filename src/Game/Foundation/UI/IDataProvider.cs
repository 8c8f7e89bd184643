/*
 * Looks up context data by type, giving default when nothing matches.
 */
namespace Modules.UI;

public interface IDataProvider
{
    T? GetData<T>();
}
