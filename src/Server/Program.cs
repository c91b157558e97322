using Dominoes.Server;

// dotnet run --project src/Server -- --urls http://127.0.0.1:5080 --db dominoes.db [--rate-limit N]
try
{
    await using var app = ServerApp.Build(args);
    await app.RunAsync();
    return 0;
}
catch (Exception e) when (e is ArgumentException or IOException or Microsoft.Data.Sqlite.SqliteException or InvalidOperationException)
{
    Console.Error.WriteLine($"Dominoes.Server: {e.Message}");
    return 1;
}
