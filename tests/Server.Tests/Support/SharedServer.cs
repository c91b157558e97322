namespace Dominoes.Server.Tests.Support;

/// <summary>One record server for all the tests of a class; each test writes under keys of its own.</summary>
public sealed class SharedServer : IAsyncLifetime
{
    public RecordServer Server { get; private set; } = null!;

    public async Task InitializeAsync() => Server = await RecordServer.StartAsync();

    public async Task DisposeAsync() => await Server.DisposeAsync();
}
