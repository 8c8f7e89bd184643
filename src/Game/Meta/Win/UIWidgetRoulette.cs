using System.Numerics;
using Modules.UI;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.UI;
using VazezeZezureduv.Audio;

namespace VazezeZezureduv.Win;

/// <summary>
/// A pointer swinging back and forth over a row of sectors; the sector whose end spot lies just
/// clockwise of the pointer is the selected one.
/// </summary>
public sealed class UIWidgetRoulette : Behaviour
{
    public sealed class Sector
    {
        public Label? TextMultiplier;
        public Transform? SectorEndSpot;
        public Image? ImageToHighlight;

        public async Task AsyncHighlightSector()
        {
            for (var i = 0; i < 3; i++)
            {
                await GameTask.Delay(0.1);
                if (ImageToHighlight is not null) ImageToHighlight.Color = UIStyle.LampOn;
                await GameTask.Delay(0.1);
                if (ImageToHighlight is not null) ImageToHighlight.Color = UIStyle.LampOff;
            }
            await GameTask.Delay(0.1);
        }
    }

    public const float SwingDurationInSec = 0.65f;

    public event Action<int>? EventSelectedSectorIndexUpdated;

    // Kept as parallel arrays: copying a template remaps component references held directly, not inside records.
    internal Label[] _sectorTexts = [];
    internal Transform[] _sectorEndSpots = [];
    internal Image[] _sectorImages = [];
    private Sector[]? _sectors;
    /// <summary>The pointer; the sectors' end spots are its siblings.</summary>
    internal Transform? _rectTrPointer;
    internal float _pointerAngleZLeft = 38f;
    internal float _pointerAngleZRight = -38f;

    /// <summary>The sectors' multipliers, right edges and lamps, left to right, and the pointer that swings over them.</summary>
    public void SetUp(Label[] sectorTexts, Transform[] sectorEndSpots, Image[] sectorImages, Transform pointer)
    {
        _sectorTexts = sectorTexts;
        _sectorEndSpots = sectorEndSpots;
        _sectorImages = sectorImages;
        _rectTrPointer = pointer;
    }
    private int _selectedSectorIndex = -1;
    private bool _isRolling;
    private float _elapsed;

    public Sector[] Sectors => _sectors ??= _sectorEndSpots.Select((spot, i) => new Sector
    {
        SectorEndSpot = spot,
        TextMultiplier = i < _sectorTexts.Length ? _sectorTexts[i] : null,
        ImageToHighlight = i < _sectorImages.Length ? _sectorImages[i] : null,
    }).ToArray();
    public int SelectedSectorIndex => _selectedSectorIndex;
    public bool IsRolling => _isRolling;

    /// <summary>Starts the swing from the left. The sector under the starting pointer is selected at once, so a multiply pressed before the first swing step has a sector.</summary>
    public void StartRoll()
    {
        _selectedSectorIndex = -1;
        _elapsed = 0f;
        _isRolling = true;
        // A screen given its data before it shows has not been laid out yet.
        GetComponent<RectTransform>()?.Relayout();
        SetAngle(_pointerAngleZLeft);
        SelectSector();
    }

    public void StopRoll() => _isRolling = false;

    public Task AsyncHighlightSector(int sectorIndex) =>
        sectorIndex >= 0 && sectorIndex < Sectors.Length ? Sectors[sectorIndex].AsyncHighlightSector() : Task.CompletedTask;

    protected override void OnUpdate()
    {
        if (!_isRolling) return;
        _elapsed += Time.DeltaTime;
        // Linear, back and forth for ever: each swing reverses the direction.
        var phase = _elapsed / SwingDurationInSec % 2f;
        var t = phase <= 1f ? phase : 2f - phase;
        SetAngle(_pointerAngleZLeft + (_pointerAngleZRight - _pointerAngleZLeft) * t);
        SelectSector();
    }

    private void SetAngle(float degrees)
    {
        if (_rectTrPointer is not null)
            _rectTrPointer.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }

    private void SelectSector()
    {
        if (_rectTrPointer is null) return;
        // The end spots sit beside the pointer, so its parent's space serves and no world placement is needed.
        var u = Vector3.Transform(Vector3.UnitY, _rectTrPointer.LocalRotation);
        var p = _rectTrPointer.LocalPosition;
        var sectors = Sectors;
        for (var i = 0; i < sectors.Length; i++)
        {
            if (sectors[i].SectorEndSpot is not { } spot) continue;
            var e = spot.LocalPosition;
            if (u.X * (e.Y - p.Y) - u.Y * (e.X - p.X) >= 0f) continue;
            if (i != _selectedSectorIndex)
            {
                if (ServiceLocator.IsRegistered<AudioService>()) ServiceLocator.Resolve<AudioService>().PlayOneShot(AudioId.RewardMultiplyBar, 1f);
                EventSelectedSectorIndexUpdated?.Invoke(i);
            }
            _selectedSectorIndex = i;
            return;
        }
    }
}
