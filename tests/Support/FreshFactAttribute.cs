using Xunit.Sdk;

namespace Quadrine.Tests;

/// <summary>A fact that runs in its own process, on the main thread of a newly opened engine.</summary>
[XunitTestCaseDiscoverer("Quadrine.Tests." + nameof(FreshDiscoverer), "Quadrine.Tests")]
public sealed class FreshFactAttribute : FactAttribute;

/// <summary>A theory whose every row runs in its own process, on the main thread of a newly opened engine.</summary>
[XunitTestCaseDiscoverer("Quadrine.Tests." + nameof(FreshDiscoverer), "Quadrine.Tests")]
public sealed class FreshTheoryAttribute : TheoryAttribute;
