namespace Lorvane.Data;

/// <summary>
/// A trade at a fixed rate, as the convert dialogs offer it and the server carries it out: each conversion uses
/// <paramref name="From"/> of what is given up and brings <paramref name="To"/> of what is got.
/// </summary>
public readonly record struct ConversionRate(long From, long To)
{
    public long Used(long conversions) => From * conversions;

    public long Gained(long conversions) => To * conversions;
}
