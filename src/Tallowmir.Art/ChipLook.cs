namespace Tallowmir.Art;

/// <summary>
/// The material of a chip. The first three are the looks of the chip-look shop, numbered as the
/// saved `styleInd`; <see cref="Plain"/> is a clean candy look for places outside the board.
/// </summary>
public enum ChipLook
{
    Rock = 0,
    Crystal = 1,
    Meteor = 2,
    Plain = 3,
}
