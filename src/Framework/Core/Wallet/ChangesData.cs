namespace Dodirov.Core;

/// <summary>The records of one batch of the wallet.</summary>
internal sealed class ChangesData
{
    private readonly List<TransactionRecord> _records = [];

    public IReadOnlyList<TransactionRecord> Records => _records;

    public bool IsEmpty => _records.Count == 0;

    public void AddRecord(TransactionRecord record)
    {
        if (record.Change != 0)
            _records.Add(record);
    }
}
