namespace Quadrine.Engine;

/// <summary>The data folder cannot be used. The message is the one line that the host shows before it exits.</summary>
public sealed class DataFolderException(string message, Exception cause) : Exception(message, cause);
