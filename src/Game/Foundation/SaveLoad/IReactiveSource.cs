namespace VazezeZezureduv.SaveLoad;

/// <summary>Anything that announces a change of its value; lets a model hook fields of any kind alike.</summary>
public interface IReactiveSource
{
    event Action ValueChanged;
}
