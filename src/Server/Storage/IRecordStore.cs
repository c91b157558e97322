using Dominoes.Server.Records;

namespace Dominoes.Server.Storage;

/// <summary>
/// Where "UsersV4" records are kept, each with the hash of the secret that wrote it first.
/// A store answers a write only once it is durable: a store opened again over the same data
/// holds every write it acknowledged.
/// </summary>
internal interface IRecordStore
{
    /// <summary>The record stored under <paramref name="id"/>, or none.</summary>
    Task<UserRecord?> ReadAsync(string id, CancellationToken cancellation);

    /// <summary>
    /// In one transaction: when a record is stored under <paramref name="id"/> and its registered
    /// secret hash is not <paramref name="secretHash"/>, changes nothing and refuses; otherwise stores
    /// <paramref name="change"/> of the stored record (none for a new one, which registers
    /// <paramref name="secretHash"/>) and gives what is now stored.
    /// </summary>
    Task<WriteOutcome> WriteAsync(string id, byte[] secretHash, Func<UserRecord?, UserRecord> change, CancellationToken cancellation);
}

/// <summary>What a write did: stored the record (and what is stored now), or refused it for a secret that does not match.</summary>
internal readonly record struct WriteOutcome(bool Accepted, UserRecord? Stored)
{
    public static WriteOutcome Refused => new(false, null);

    public static WriteOutcome Written(UserRecord stored) => new(true, stored);
}
