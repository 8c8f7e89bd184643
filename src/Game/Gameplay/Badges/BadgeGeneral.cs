using Engine.Core;

namespace Game.Gameplay.Badges;

/// <summary>A chunk number that announces each accepted change; negative numbers are ignored.</summary>
public sealed class BadgeGeneral : Behaviour
{
    private int _chunkNumber = -1;

    public event Action? ChankNumberChanged;

    public int ChunkNumber
    {
        get => _chunkNumber;
        set
        {
            if (value < 0) return;
            _chunkNumber = value;
            ChankNumberChanged?.Invoke();
        }
    }

    public void SetNewChunkNumber(int newChunkNumber) => ChunkNumber = newChunkNumber;

    public bool IsNumberInitialized() => _chunkNumber != -1;
}
