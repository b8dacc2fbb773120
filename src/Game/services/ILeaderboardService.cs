using Engine;

namespace Game.Services;

/// <summary>One ranked entry of a leaderboard as the backend reports it.</summary>
public sealed class LeaderboardEntry
{
    /// <summary>0-based rank.</summary>
    public int Rank;
    public double Value;
    /// <summary>The ranked user's selected profile fields; null when they could not be read.</summary>
    public IReadOnlyDictionary<string, string> UserFields;
}

/// <summary>The cloud backend's statistics and leaderboards.</summary>
public interface ILeaderboardService
{
    /// <summary>Updates statistics of a user; without <paramref name="overwrite"/> the board's own rule decides which value stays.</summary>
    Task UpdateStatisticsAsync(PlatformUser user, IReadOnlyDictionary<string, double> statistics, bool overwrite);
    /// <summary>Entries of the current version of a board whose members are of <paramref name="memberClass"/>.</summary>
    Task<IReadOnlyList<LeaderboardEntry>> QueryAsync(string statisticName, string memberClass, int skip, int limit, IReadOnlyList<string> userKeys);
}

/// <summary>Avatar images by address.</summary>
public interface IAvatarService
{
    /// <summary>The image at the address; throws when it cannot be fetched.</summary>
    Task<TextureData> LoadAsync(string url);
}

/// <summary>Desktop stand-in: there are no avatar images; every fetch fails.</summary>
public sealed class LocalAvatarService : IAvatarService
{
    public Task<TextureData> LoadAsync(string url) =>
        Task.FromException<TextureData>(new InvalidOperationException("no avatars in the local build"));
}
