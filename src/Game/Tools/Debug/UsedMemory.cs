/*
 * Each update reads a byte count from a replaceable source and writes it to the label given in
 * SetUp, cut down to whole mebibytes.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Game.Tools.Debug;

/// <summary>The managed heap in whole MiB; below 1 MiB the text is left as it is.</summary>
public sealed class UsedMemory : Behaviour
{
    public const long Mebibyte = 1_048_576;

    internal Label? _currentUsedMemory;
    /// <summary>
    /// Passing false reads the heap without forcing a collection, so garbage not yet collected is
    /// counted too.
    /// </summary>
    internal Func<long> _allocatedBytes = () => GC.GetTotalMemory(false);

    public void SetUp(Label text, Func<long>? allocatedBytes = null)
    {
        _currentUsedMemory = text;
        if (allocatedBytes is not null) _allocatedBytes = allocatedBytes;
    }

    protected override void OnUpdate()
    {
        var bytes = _allocatedBytes();
        if (bytes < Mebibyte || _currentUsedMemory is null) return;
        // Integer division drops the fraction: 3,670,016 bytes is 3.5 MiB and shows as 3.
        _currentUsedMemory.Text = string.Format(CultureInfo.InvariantCulture, "<color=#FFFFFF>{0}</color>MB", bytes / Mebibyte);
    }
}
