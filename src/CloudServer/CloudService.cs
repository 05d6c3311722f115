using System.Text.Json;
using CloudServer.Api;
using CloudServer.Security;
using CloudServer.Storage;

namespace CloudServer;

/// <summary>
/// Puts the service together: settings, the database, the wrong-code throttle, error answers and the
/// nine requests. It listens on this machine only unless `--urls` says otherwise.
/// </summary>
public static class CloudService
{
    public const string DefaultAddress = "http://127.0.0.1:5080";

    /// <summary>Builds the service; tests pass their own clock to move through code lifetimes.</summary>
    public static WebApplication Build(string[] args, TimeProvider? time = null)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory });
        if (string.IsNullOrEmpty(builder.Configuration["urls"]))
            builder.WebHost.UseUrls(DefaultAddress);
        builder.WebHost.ConfigureKestrel(k => k.Limits.MaxRequestBodySize = 8L << 20);

        // Request lines and bodies are never logged: bodies carry device secrets, headers carry tokens.
        builder.Logging.SetMinimumLevel(LogLevel.Information);
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);

        var settings = new CloudSettings();
        builder.Configuration.Bind(settings);
        builder.Services.AddSingleton(settings);
        builder.Services.AddSingleton(time ?? TimeProvider.System);
        builder.Services.AddSingleton<CloudDatabase>();
        builder.Services.AddSingleton<AccountStore>();
        builder.Services.AddSingleton<CodeThrottle>();
        builder.Services.Configure<RouteHandlerOptions>(o => o.ThrowOnBadRequest = true);
        builder.Services.ConfigureHttpJsonOptions(o => o.SerializerOptions.PropertyNamingPolicy = JsonNamingPolicy.CamelCase);

        var app = builder.Build();
        app.Services.GetRequiredService<CloudDatabase>();
        app.Logger.LogInformation("Keeping accounts in {Database}", Path.GetFullPath(settings.Database));
        app.Use(AnswerFailures);
        CloudEndpoints.Map(app);
        return app;
    }

    static async Task AnswerFailures(HttpContext context, RequestDelegate next)
    {
        try
        {
            await next(context);
        }
        catch (CloudFailure failure)
        {
            await Answer(context, failure.Status, failure.Code, failure.Message);
        }
        catch (BadHttpRequestException bad)
        {
            var status = bad.StatusCode == StatusCodes.Status413PayloadTooLarge ? bad.StatusCode : StatusCodes.Status400BadRequest;
            var code = status == StatusCodes.Status413PayloadTooLarge ? ErrorCodes.ValueTooLong : ErrorCodes.BadRequest;
            await Answer(context, status, code, "The cloud service could not read the request.");
        }
        catch (Exception e)
        {
            // Only the kind of fault is logged: its message may quote a request that holds a secret.
            context
                .RequestServices.GetRequiredService<ILoggerFactory>()
                .CreateLogger("CloudServer")
                .LogError("Request failed: {Kind}", e.GetType().Name);
            await Answer(
                context,
                StatusCodes.Status500InternalServerError,
                ErrorCodes.ServiceFault,
                "The cloud service ran into a fault. Please try again later."
            );
        }
    }

    static Task Answer(HttpContext context, int status, int code, string text)
    {
        if (context.Response.HasStarted)
            return Task.CompletedTask;
        context.Response.Clear();
        context.Response.StatusCode = status;
        return context.Response.WriteAsJsonAsync(new ErrorAnswer(code, text));
    }
}
