/*
 * Selects the path in Image.Draw; Simple draws one quad.
 */
namespace Tallowmir.Platform;

public enum ImageType { Simple, Sliced, Filled }
