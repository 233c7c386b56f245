namespace Tallowmir.Art;

/// <summary>Which colour of the chip's family a part of a chip design is painted in.</summary>
internal enum ChipTone
{
    Base,
    Light,
    Dark,
    White,
    Gold,
}
