// Small values of the advertising service: banner size and placement, the
// reward a finished video earns, and the error a failed load or show reports.
namespace HoopNations.Engine.Services.Advertising;

public enum BannerSize { Standard }

/// <summary>Where the banner sits; the numbers are the service's own.</summary>
public enum BannerPlacement { Top = 1, Bottom = 2 }

public readonly record struct AdReward(string PlacementName, string RewardName, int Amount);

public readonly record struct AdError(int Code, string Description)
{
    public override string ToString() => $"{Code}: {Description}";
}

/// <summary>How the local service behaves: always fill, never fill, fail to load and to show, or load slowly.</summary>
public enum AdFill { Ok, None, Fail, Slow }

/// <summary>What covers the screen while a full-screen advertisement is up.</summary>
public enum AdScreen { None, Interstitial, RewardedVideo }
