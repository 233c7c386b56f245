namespace Tallowmir.Core;

/// <summary>One purchase button of a booster panel: so many boosters for so many coins.</summary>
public readonly record struct BoosterOffer(short Count, short Price);
