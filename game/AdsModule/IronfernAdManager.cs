using Zandrel.Ads;

namespace Ironfern.AdsModule;

/// <summary>The game's own advert manager, installed before the SDK starts. It changes nothing of the SDK's.</summary>
public class IronfernAdManager : AdManager;
