/*
 * Declares one configuration for each store. Most have no body, since AndroidConfiguration derives
 * name, icon and address from the class name and supplies the providers; the class name is
 * therefore data and not free to change.
 */
namespace ZeltoGames.SDK.Android;

using ZeltoGames.SDK.Common;

[Configuration]
public sealed class AmazonAppStore : AndroidConfiguration;

[Configuration]
public sealed class Aptoide : AndroidConfiguration;

[Configuration]
public sealed class GooglePlay : AndroidConfiguration;

[Configuration]
public sealed class HuaweiAppGallery : AndroidConfiguration;

[Configuration]
public sealed class MiAppMall : AndroidConfiguration;

[Configuration]
public sealed class OneStore : AndroidConfiguration;

[Configuration]
public sealed class SamsungGalaxyStore : AndroidConfiguration;

[Configuration]
public sealed class XiaomiGames : AndroidConfiguration;

/// <summary>Its own back-ends are not part of this build, so those modules fall back.</summary>
[Configuration]
public sealed class RuStore : AndroidConfiguration
{
    /// <summary>
    /// Plain strings, because nameof would not compile without the classes. A typing error here
    /// goes unnoticed by the compiler.
    /// </summary>
    public override string PaymentsProviderName => "RuStorePayments";
    public override string PlatformInfoProviderName => "RuStorePlatformInfo";
    public override string PlatformInteractionsProviderName => "RuStorePlatformInteractions";
    public override string PlayerAccountProviderName => "RuStorePlayerAccount";
}
