/*
 * Asks the back-end on every read, and answers false or Unknown when it fails.
 */
namespace ZeltoGames.SDK.Common;

[Wrapper]
public abstract class CommonDeviceInfo : ModuleBase, IDeviceInfo
{
    public bool IsMobile => Read(GetIsMobileImpl, false);
    public SystemType SystemType => Read(GetSystemTypeImpl, SystemType.Unknown);

    protected abstract bool GetIsMobileImpl();

    protected abstract SystemType GetSystemTypeImpl();
}
