/*
 * Dynamic is the zero value, so an unset field of this type is Dynamic.
 */
namespace Tallowmir.Platform;

public enum RigidbodyType2D { Dynamic, Kinematic, Static }
