/*
 * Lists the alignments a Label can take, Center being its default.
 */
namespace Tamko.Platform.Ui;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
