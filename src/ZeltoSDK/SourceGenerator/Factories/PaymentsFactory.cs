/*
 * Builds the payments module on top of the data module. IData must already be created, or Get
 * throws with the message "IPayments needs IData to be created first."
 */
namespace ZeltoGames.SDK.SourceGenerator;

using ZeltoGames.SDK.Common;
using ZeltoGames.SDK.Fallback;
using ZeltoGames.SDK.Prototype;

public enum PaymentsProvider
{
    FallbackPayments,
    PrototypePayments,
}

public sealed class PaymentsFactory(IProviderContainer container)
    : ModuleFactory<IPayments, PaymentsProvider>(container)
{
    protected override IPayments Build(PaymentsProvider provider) => provider switch
    {
        PaymentsProvider.PrototypePayments => new PrototypePayments(Get<IData>()),
        _ => new FallbackPayments(Get<IData>()),
    };
}
