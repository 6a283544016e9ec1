namespace Beeproof.Game.Core;

/// <summary>A level table as stored: the rows under "dataTable", in table order.</summary>
public sealed class checkStandard
{
    public List<checkT> dataTable = new();
}
