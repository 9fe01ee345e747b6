namespace Zandrel;

/// <summary>Logged when an answer cannot be parsed. Its trace begins with the endpoint, so that crash reports group by it.</summary>
public sealed class ServerResponseDeserializationException(string endpoint, Exception innerException) : Exception
{
    public override string Message => innerException.Message;

    public override string StackTrace => $"{endpoint}\n{innerException.GetType().Name}\n{innerException.StackTrace}";
}
