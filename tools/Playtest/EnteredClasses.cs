using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Reflection;

namespace Quadrine.Playtest;

/// <summary>
/// Notes every class of the shipped assemblies whose code ran, from the runtime's own reports of each method that it compiles:
/// a method is compiled at its first call, so a class that none were compiled for was never entered. At the end it writes the
/// classes that were, and those that were not.
/// </summary>
sealed class EnteredClasses : EventListener
{
    const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    const EventKeywords JitKeyword = (EventKeywords)0x10;
    const string MethodJittingStarted = "MethodJittingStarted";

    static readonly string[] Shipped =
        ["Quadrine.Game", "Quadrine.Sdk", "Quadrine.Framework", "Quadrine.Kit", "Quadrine.StandIns", "Quadrine.Engine"];

    readonly ConcurrentDictionary<string, byte> _entered = new();
    readonly string _file;

    EnteredClasses(string file) => _file = file;

    public static EnteredClasses Start(string file) => new(file);

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource) EnableEvents(source, EventLevel.Verbose, JitKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (written.EventName?.StartsWith(MethodJittingStarted, StringComparison.Ordinal) != true || written.PayloadNames is null) return;

        var index = written.PayloadNames.IndexOf("MethodNamespace");
        if (index >= 0 && written.Payload?[index] is string type) _entered.TryAdd(OwnerOf(type), 0);
    }

    /// <summary>Writes both lists, one class a line, each line starting with "entered" or "never".</summary>
    public void Write()
    {
        // The runtime hands its reports over on a thread of its own, a little later.
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Dispose();

        var classes = Shipped.Select(Assembly.Load).SelectMany(assembly => assembly.GetTypes()).Where(HasCode)
            .Select(type => OwnerOf(type.FullName!)).Distinct().Order(StringComparer.Ordinal);
        File.WriteAllLines(_file, classes.Select(name => (_entered.ContainsKey(name) ? "entered " : "never   ") + name));
    }

    /// <summary>Classes and structs with methods of their own; interfaces, enums, delegates and nested helpers count with their owner.</summary>
    static bool HasCode(Type type) =>
        type is { IsInterface: false, IsEnum: false, IsNested: false } && !type.Name.StartsWith('<') && !typeof(Delegate).IsAssignableFrom(type) &&
        type.GetMembers(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            .OfType<MethodBase>().Any(method => method.GetMethodBody() is not null);

    /// <summary>The outermost class of a name such as "Ns.Outer+&lt;Run&gt;d__4`1[System.Int32]", without its arguments.</summary>
    static string OwnerOf(string typeName)
    {
        var end = typeName.IndexOfAny(['+', '[']);
        return end < 0 ? typeName : typeName[..end];
    }
}
