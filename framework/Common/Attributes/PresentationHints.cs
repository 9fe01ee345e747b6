using Mossgrove.Common.Types;

namespace Mossgrove.Common.Attributes;

/// <summary>A hint on how a tool should present a field. None of these does anything while the game runs.</summary>
[AttributeUsage(AttributeTargets.Field)]
public abstract class PresentationHintAttribute : Attribute;

/// <summary>Titles each element of an array with the value of one of its fields.</summary>
public sealed class ArrayElementTitleAttribute(string fieldName) : PresentationHintAttribute
{
    public string FieldName => fieldName;
}

/// <summary>Shows a button that calls the method.</summary>
public sealed class ButtonAttribute(string methodName) : PresentationHintAttribute
{
    public string MethodName => methodName;
}

public enum DisablingType
{
    ReadOnly = 0,
    DontDraw = 1,
}

/// <summary>Offers the field only while another member has one of the values.</summary>
public sealed class ConditionalFieldAttribute(string comparedMemberName, DisablingType disablingType, params object[] comparedValues)
    : PresentationHintAttribute
{
    public string ComparedMemberName => comparedMemberName;

    public DisablingType DisablingType => disablingType;

    public IReadOnlyList<object> ComparedValues => comparedValues;
}

/// <summary>Titles the elements of an array with the members of an enumeration.</summary>
public sealed class EnumNamedArrayAttribute(Type enumType) : PresentationHintAttribute
{
    public IReadOnlyList<string> Names { get; } = Enum.GetNames(enumType);
}

public enum IdType
{
    None = 0,
}

/// <summary>Shows a number in hexadecimal, padded to that many digits.</summary>
public sealed class LongHexAttribute(int digits = 0, bool editable = true, IdType idType = IdType.None) : PresentationHintAttribute
{
    public string Format { get; } = digits switch
    {
        < 0 => throw new ArgumentOutOfRangeException(nameof(digits), "digits passed was invalid"),
        0 => "X",
        _ => $"X{digits}",
    };

    public bool Editable => editable;

    public IdType IdType => idType;
}

/// <summary>Shows a slider from zero to the maximum.</summary>
public sealed class MaxRangeAttribute(float max, string labelSuffix = "") : PresentationHintAttribute
{
    public float Max => max;

    public string LabelSuffix => labelSuffix;
}

/// <summary>Shows a slider with two handles.</summary>
public sealed class MinMaxSliderAttribute(float min, float max, bool round = false) : PresentationHintAttribute
{
    public MinMax Range { get; } = new(min, max);

    public bool Round => round;

    public int WholeMin => (int)Range.Min;

    public int WholeMax => (int)Range.Max;
}

public sealed class AssetAddressAttribute : PresentationHintAttribute;

public sealed class EnumFlagsAttribute : PresentationHintAttribute;

public sealed class NamedArrayAttribute : PresentationHintAttribute;

public sealed class OrderAttribute : PresentationHintAttribute;

public sealed class ReadOnlyAttribute : PresentationHintAttribute;

public sealed class SpriteAttribute : PresentationHintAttribute;

/// <summary>A click on any descendant selects the node of this behaviour.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SelectionBaseFixedAttribute : Attribute;
