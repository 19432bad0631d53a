using System.Net;
using Trundle.GameServer.Protocol;
using Trundle.GameServer.Service;

// The shipped settings lie beside the program, wherever it is started from.
var builder = WebApplication.CreateBuilder(
    new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory });
MakeFilesRelativeToTheWorkingFolder(builder.Configuration);
builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = Calls.MaxBodyBytes);

var options = builder.Configuration.GetSection("GameServer").Get<ServiceOptions>() ?? new ServiceOptions();
if (options.ServerKey.Length == 0)
{
    Console.Error.WriteLine("The setting GameServer:ServerKey is empty.");
    return 1;
}

using var service = new GameService(options, TimeProvider.System);
var app = builder.Build();
app.MapPost(Calls.PathPrefix + "{**call}", async (string call, HttpContext context) =>
{
    var reply = await Answer(call, context);
    return Results.Text(reply.Body, "application/json", statusCode: (int)reply.Status);
});
app.Run();
return 0;

// The content root is the program's folder, against which the server would look for a certificate named in the
// settings; the operator means the folder the host is started in, as for the database.
static void MakeFilesRelativeToTheWorkingFolder(ConfigurationManager settings)
{
    foreach (var (key, path) in settings.AsEnumerable().ToArray())
    {
        if (IsCertificateFile(key) && !string.IsNullOrEmpty(path) && !Path.IsPathRooted(path))
            settings[key] = Path.GetFullPath(path);
    }

    static bool IsCertificateFile(string key) => key.StartsWith("Kestrel:", StringComparison.OrdinalIgnoreCase)
        && (key.EndsWith(":Path", StringComparison.OrdinalIgnoreCase)
            || key.EndsWith(":KeyPath", StringComparison.OrdinalIgnoreCase));
}

async Task<Reply> Answer(string call, HttpContext context)
{
    const string scheme = "Bearer ";

    if (!context.Request.IsHttps && !IPAddress.IsLoopback(context.Connection.RemoteIpAddress ?? IPAddress.None))
        return Reply.Refused(HttpStatusCode.Forbidden, "Plain HTTP is served to this machine only.");

    var authorization = context.Request.Headers.Authorization.ToString();
    var credential = authorization.StartsWith(scheme, StringComparison.Ordinal) ? authorization[scheme.Length..] : "";
    try
    {
        // Read as bytes, so that the service sees any that are not UTF-8 instead of a replacement character.
        using var body = new MemoryStream();
        await context.Request.Body.CopyToAsync(body);
        return await service.SendAsync(call, credential, body.ToArray());
    }
    catch (BadHttpRequestException error)
    {
        return Reply.Refused((HttpStatusCode)error.StatusCode, error.Message);
    }
}
