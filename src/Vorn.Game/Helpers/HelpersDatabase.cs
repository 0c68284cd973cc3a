namespace Vorn.Helpers;

public sealed class HelpersDatabase : Asset
{
    /// <summary>In the order in which they are called.</summary>
    public List<BaseHelper> Helpers = [];
}
