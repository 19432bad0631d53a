namespace ZeltoGames.SDK.Common;

[Module]
public interface IPause
{
    /// <param name="source">A text, or an object that stands for all objects of its type.</param>
    void Register(object source, bool pause);
}
