using Engine;

namespace Game.Services;

/// <summary>The rewarded-video ad service, as far as start-up needs it.</summary>
public interface IAdService
{
    void Initialize();
}

/// <summary>Desktop stand-in: there is no ad network; initialisation only notes it.</summary>
public sealed class LocalAdService : IAdService
{
    public bool Initialized { get; private set; }

    public void Initialize()
    {
        Initialized = true;
        Log.Info("Ads: local stand-in ready.");
    }
}
