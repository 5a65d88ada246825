namespace Lorvane.Data;

/// <summary>A row of a master table. Implemented by the generator for every class marked <see cref="MasterTableAttribute"/>.</summary>
public interface IMasterRecord
{
    /// <summary>The table that the record belongs to.</summary>
    TableSchema GetSchema();

    void Write(ref RecordWriter writer);
}
