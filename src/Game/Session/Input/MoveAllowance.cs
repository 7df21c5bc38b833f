namespace Dodirov.Vedudarer.Game;

/// <summary>The moves that a level allows. Those that are left are a balance of the wallet.</summary>
public static class MoveAllowance
{
    extension(ILevelData level)
    {
        public bool LimitsMoves => level.Moves > 0;

        public bool IsOutOfMoves(Wallet wallet) => level.LimitsMoves && wallet.Count(CurrencyType.Moves) <= 0;
    }
}
