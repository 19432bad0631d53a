namespace Trundle.Services.Analytics;

/// <summary>Stands in for a service of flat-named events with typed parameters, and of user properties.</summary>
public sealed class ProductAnalytics(EventFile file)
{
    public void Event(string name, params (string Name, object Value)[] parameters) =>
        file.Write("event", new { name, parameters = parameters.ToDictionary() });

    public void SetUserProperty(string name, string? value) => file.Write("user_property", new { name, value });
}
