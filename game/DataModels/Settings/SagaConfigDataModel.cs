namespace Ironfern.DataModels;

/// <summary>Whether journeys are chained under one running level number.</summary>
public sealed class SagaConfigDataModel
{
    public bool enabled;
}
