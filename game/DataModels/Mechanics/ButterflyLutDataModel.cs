using Newtonsoft.Json;

namespace Ironfern.DataModels;

/// <summary>The colours and the flight settings of each type of butterfly.</summary>
public sealed class ButterflyLutDataModel : DataAsset
{
    public ButterflyLutEntry[] butterflyEntries = [];

    /// <summary>The shift that leaves a picture as it was drawn.</summary>
    readonly Color _defaultHsvShiftColor = new(0, 0.5f, 0.5f);
    readonly Color _defaultParticleColor = Color.White;
    Dictionary<int, ButterflyLutEntry>? _butterflyLutEntries;

    [JsonIgnore] public IReadOnlyDictionary<int, ButterflyLutEntry> ButterflyLutEntries => _butterflyLutEntries ?? CreateLutDictionary();

    public IReadOnlyDictionary<int, ButterflyLutEntry> CreateLutDictionary() =>
        _butterflyLutEntries = butterflyEntries.GroupBy(it => it.imageLutIdx).ToDictionary(same => same.Key, same => same.Last());

    public ButterflyLutEntry GetButterflyEntryOrNew(int typeLutIndex) => ButterflyLutEntries.GetValueOrDefault(typeLutIndex);

    public ButterflyLutEntry GetButterflyLutEntryForCellValue(int cellValue) => GetButterflyEntryOrNew(cellValue / 10 * 10);

    /// <summary>A type without settings of its own flies by the defaults.</summary>
    public ButterflyConfigDataModel GetConfigByLutIndex(int typeLutIndex) => GetButterflyEntryOrNew(typeLutIndex).config ?? new();

    public Color GetHsvShiftColorByLutIndex(int typeLutIndex) => GetColorFromHexValue(GetButterflyEntryOrNew(typeLutIndex).hsvHexValue);

    public Color GetColorFromHexValue(string? hexColor) => Color.TryParse(hexColor, out var color) ? color : _defaultHsvShiftColor;

    /// <summary>An entry whose colour is clear, or as near to it as makes no difference, has none.</summary>
    public Color GetParticleColorByLutIndex(int typeLutIndex) =>
        GetButterflyEntryOrNew(typeLutIndex).particleColor is var color && !IsUnset(color) ? color : _defaultParticleColor;

    static bool IsUnset(Color color) => color.R * color.R + color.G * color.G + color.B * color.B + color.A * color.A < 1e-10f;
}

public struct ButterflyLutEntry
{
    public string? name;
    public int imageLutIdx;

    /// <summary>A colour whose channels carry the shift of hue, saturation and value.</summary>
    public string? hsvHexValue;
    public Color particleColor;
    public ButterflyConfigDataModel? config;
}
