namespace Dayfarer.Game.Presentation.Home.Exchange;

/// <summary>The kind of an exchange slot.</summary>
public enum ItemHolderTypeEnum
{
    BLANK = 0,
    BUY = 1,
    SELL = 2,

    /// <summary>A tile's home slot in the list.</summary>
    HOLDERS = 3,
}
