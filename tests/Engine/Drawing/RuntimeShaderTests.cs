using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quadrine.Tests.Engine.Drawing;

public class RuntimeShaderTests
{
    const BindingFlags Declared = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// The shader calls Skia's library through declarations of its own, which nothing checks against the library: were a new SkiaSharp
    /// to change one of those functions, the call would still be made, with arguments that the library reads as something else. So each
    /// must be declared as SkiaSharp itself declares the function that it calls.
    /// </summary>
    [Fact]
    public void Each_function_that_the_shader_calls_in_Skias_library_is_declared_as_SkiaSharp_declares_it()
    {
        var skia = typeof(SKPaint).Assembly.GetType("SkiaSharp.SkiaApi");
        Assert.True(skia is not null, "SkiaSharp no longer declares the library's functions where it used to.");
        var theirs = skia.GetMethods(Declared).Where(CallsTheLibrary).ToLookup(EntryPoint, Signature);
        var ours = typeof(RuntimeShader).GetMethods(Declared).Where(method => method.IsDefined(typeof(LibraryImportAttribute))).ToList();
        Assert.NotEmpty(ours);

        var differences = ours.Where(method => !theirs[EntryPoint(method)].Contains(Signature(method))).Select(method =>
            $"{Signature(method)}, where SkiaSharp has {string.Join(" or ", theirs[EntryPoint(method)].DefaultIfEmpty("none"))}").ToList();
        Assert.True(differences.Count == 0, string.Join("\n", differences));
    }

    static bool CallsTheLibrary(MethodInfo method) =>
        method.Attributes.HasFlag(MethodAttributes.PinvokeImpl) || method.IsDefined(typeof(LibraryImportAttribute));

    static string EntryPoint(MethodInfo method) =>
        method.GetCustomAttribute<LibraryImportAttribute>()?.EntryPoint ?? method.GetCustomAttribute<DllImportAttribute>()?.EntryPoint ?? method.Name;

    static string Signature(MethodInfo method)
    {
        var library = method.GetCustomAttribute<LibraryImportAttribute>()?.LibraryName ?? method.GetCustomAttribute<DllImportAttribute>()!.Value;
        return $"{library}: {EntryPoint(method)}({string.Join(", ", method.GetParameters().Select(Kind))}) -> {Kind(method.ReturnParameter)}";
    }

    static string Kind(ParameterInfo parameter) => Kind(parameter.ParameterType, parameter.GetCustomAttribute<MarshalAsAttribute>());

    /// <summary>What the library gets: SkiaSharp declares a size and a handle alike as a native word, so those two are one kind.</summary>
    static string Kind(Type type, MarshalAsAttribute? marshalled = null)
    {
        if (type == typeof(void)) return "nothing";
        if (type.IsPointer || type.IsByRef)
        {
            var to = type.GetElementType()!;
            return to == typeof(void) ? "native word" : $"pointer to {Kind(to)}";
        }

        if (type == typeof(IntPtr) || type == typeof(UIntPtr) || type.IsFunctionPointer) return "native word";
        if (type == typeof(bool)) return $"bool as {marshalled?.Value.ToString() ?? "default"}";
        if (type.IsEnum) return Kind(Enum.GetUnderlyingType(type));
        if (type == typeof(float) || type == typeof(double)) return $"{Size(type)}-byte real";
        if (type.IsPrimitive) return $"{Size(type)}-byte whole number";
        if (type.IsValueType) return $"{Size(type)}-byte {type.FullName}";
        return type.FullName!;
    }

    static int Size(Type type) => (int)typeof(Unsafe).GetMethod(nameof(Unsafe.SizeOf))!.MakeGenericMethod(type).Invoke(null, null)!;
}
