/*
 * Pointer shapes for the window: Arrow without a hovered or dragged control, Hand by default over
 * one.
 */
namespace Glyphora.Engine;

public enum Cursor
{
    Arrow,
    Hand,
    Text,
}
