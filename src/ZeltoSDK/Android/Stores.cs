namespace ZeltoGames.SDK.Android;

using ZeltoGames.SDK.Common;

[Configuration]
public sealed class AmazonAppStore() : AndroidConfiguration("https://www.amazon.com/appstore");

[Configuration]
public sealed class Aptoide() : AndroidConfiguration("https://www.aptoide.com");

[Configuration]
public sealed class GooglePlay() : AndroidConfiguration("https://play.google.com");

[Configuration]
public sealed class HuaweiAppGallery() : AndroidConfiguration("https://appgallery.huawei.com");

[Configuration]
public sealed class MiAppMall() : AndroidConfiguration("https://global.app.mi.com");

[Configuration]
public sealed class OneStore() : AndroidConfiguration("https://www.onestore.co.kr");

[Configuration]
public sealed class SamsungGalaxyStore() : AndroidConfiguration("https://galaxystore.samsung.com");

[Configuration]
public sealed class XiaomiGames() : AndroidConfiguration("https://game.xiaomi.com");

/// <summary>Its own back-ends are not part of this build, so those modules fall back.</summary>
[Configuration]
public sealed class RuStore() : AndroidConfiguration("https://www.rustore.ru")
{
    public override string PaymentsProviderName => "RuStorePayments";
    public override string PlatformInfoProviderName => "RuStorePlatformInfo";
    public override string PlatformInteractionsProviderName => "RuStorePlatformInteractions";
    public override string PlayerAccountProviderName => "RuStorePlayerAccount";
}
