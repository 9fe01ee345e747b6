namespace Ironfern.DataModels;

/// <summary>One scripted bank of a level.</summary>
public sealed class ShapeBankSequence
{
    public string? _bankName;
    public ShapeData[] _shapes = [];

    public ShapeData[] GetShapes() => _shapes;
}
