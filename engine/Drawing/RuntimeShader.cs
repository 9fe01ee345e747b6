using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quadrine.Engine;

/// <summary>
/// A material's shader, made straight through Skia's library and held by its pointer. A material whose numbers change is shaded anew
/// in every frame, and SkiaSharp's own way of doing it makes four objects that the collector has to finalize (the shader, a copy of
/// the uniforms that nothing disposes, and a weak reference to each), where this makes none: one holder lives as long as its material,
/// and swaps the shader that it holds.
/// </summary>
sealed partial class RuntimeShader
{
    const string Library = "libSkiaSharp";

    IntPtr handle;

    ~RuntimeShader() => Release();

    public bool IsMade => handle != IntPtr.Zero;

    /// <summary>Every uniform is a float4, four numbers a uniform in the order that the effect declares them.</summary>
    public unsafe void Make(SKRuntimeEffect effect, ReadOnlySpan<float> uniforms, ReadOnlySpan<IntPtr> children)
    {
        Release();
        if (uniforms.Length * sizeof(float) != effect.UniformSize)
            throw new ArgumentException($"The effect takes {effect.UniformSize} bytes of uniforms, not {uniforms.Length * sizeof(float)}.");
        if (children.Length != effect.Children.Count)
            throw new ArgumentException($"The effect takes {effect.Children.Count} children, not {children.Length}.");

        fixed (float* values = uniforms)
        fixed (IntPtr* slots = children)
        {
            // The shader takes a reference of its own to the data, which lives on with it.
            var data = sk_data_new_with_copy(values, uniforms.Length * sizeof(float));
            handle = sk_runtimeeffect_make_shader(effect.Handle, data, slots, children.Length, null);
            sk_data_unref(data);
        }

        GC.KeepAlive(effect);
        if (handle == IntPtr.Zero) throw new InvalidOperationException("The effect made no shader.");
    }

    /// <summary>The paint takes a reference of its own, which it keeps until it is reset.</summary>
    public void SetOn(SKPaint paint)
    {
        sk_paint_set_shader(paint.Handle, handle);
        GC.KeepAlive(paint);
    }

    public void Release()
    {
        if (handle == IntPtr.Zero) return;

        sk_shader_unref(handle);
        handle = IntPtr.Zero;
    }

    [LibraryImport(Library)]
    private static unsafe partial IntPtr sk_data_new_with_copy(void* source, nint length);

    [LibraryImport(Library)]
    private static partial void sk_data_unref(IntPtr data);

    [LibraryImport(Library)]
    private static unsafe partial IntPtr sk_runtimeeffect_make_shader(IntPtr effect, IntPtr uniforms, IntPtr* children, nint childCount, SKMatrix* localMatrix);

    [LibraryImport(Library)]
    private static partial void sk_paint_set_shader(IntPtr paint, IntPtr shader);

    [LibraryImport(Library)]
    private static partial void sk_shader_unref(IntPtr shader);
}
