/*
 * Tells ad kinds apart; the names also appear in history and log lines.
 */
namespace DeadCount.Kits.Ads;

public enum AdFormat { Interstitial, RewardedVideo, Banner }
