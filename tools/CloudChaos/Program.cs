using Dominoes.Tools.CloudChaos;

// dotnet run --project tools/CloudChaos -- --behaviour down|slow|garbage [--delay SECONDS] --urls http://127.0.0.1:5081
try
{
    await using var app = ChaosServer.Build(args);
    await app.RunAsync();
    return 0;
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"CloudChaos: {e.Message}");
    return 1;
}
