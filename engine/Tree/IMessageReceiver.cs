namespace Quadrine.Engine;

/// <summary>A behaviour that takes the text messages sent to its node by name, which is how device plugins answer.</summary>
public interface IMessageReceiver
{
    void Receive(string message, string argument);
}
