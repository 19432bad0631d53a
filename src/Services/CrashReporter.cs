namespace Trundle.Services;

/// <summary>Stands in for a crash reporter: its file holds the trail that would go with a report.</summary>
public sealed class CrashReporter(OutsideServices services, EventFile file)
{
    public void SetKey(string key, string value) => Write("key", new { key, value });

    public void LeaveBreadcrumb(string message) => Write("breadcrumb", new { message });

    private void Write(string kind, object data)
    {
        if (services.Fails(Fault.CrashReporter))
            throw new InvalidOperationException("The crash reporter is unavailable.");

        file.Write(kind, data);
    }
}
