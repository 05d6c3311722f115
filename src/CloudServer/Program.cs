using CloudServer;

// The account and save service: `dotnet run --project src/CloudServer [--urls URL] [--database PATH]`.
var app = CloudService.Build(args);
app.Run();
