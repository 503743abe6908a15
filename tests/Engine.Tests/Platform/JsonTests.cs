/*
 * Checks how Json writes and reads object trees, using small trees declared at the end of the
 * class. SavedTree uses properties, and FieldTree uses public fields whose cells remember who made
 * them. Together they show that a read starts from the tree's own defaults and overwrites only
 * what the text names.
 */
using Bombslide.Engine.Platform;

namespace Bombslide.Engine.Tests.Platform;

public sealed class JsonTests
{
    [Fact]
    public void ATreeIsWrittenCompactlyInDeclarationOrderWithoutPrivateState()
    {
        var tree = new SavedTree();
        tree.Game.Level.Value = 3;

        // The cell's private field and its Changed event must not show up, while Coins is written
        // although it still has its default of 0.
        Assert.Equal("{\"Game\":{\"Level\":{\"Value\":3},\"Coins\":{\"Value\":0}},\"Sound\":true}", Json.ToJson(tree));
    }

    [Fact]
    public void ReadingKeepsDefaultsForMissingMembersAndIgnoresUnknownOnes()
    {
        var tree = Json.FromJson<SavedTree>("{\"Game\":{\"Coins\":{\"Value\":250},\"Extra\":[1,2]},\"Unknown\":{\"a\":1}}");

        Assert.Equal(250, tree.Game.Coins.Value);
        Assert.Equal(1, tree.Game.Level.Value);
        Assert.True(tree.Sound);
    }

    /// <summary>
    /// Covers empty text, a bare null, which is valid JSON but yields no tree, and members of the
    /// wrong type. The failure comes back as false with a null tree and a message.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"Game\": 5}")]
    [InlineData("{\"Sound\": \"yes\"}")]
    public void TextOfTheWrongShapeIsReportedNotThrown(string text)
    {
        Assert.False(Json.TryFromJson<SavedTree>(text, out var tree, out var error));
        Assert.Null(tree);
        Assert.NotEmpty(error);
    }

    [Fact]
    public void ATreeOfPublicFieldsRoundTripsAndReadingFillsTheDefaultTreeThroughItsSetters()
    {
        var tree = new FieldTree();
        tree.Level.Value = 4;

        var text = Json.ToJson(tree);
        Assert.Equal("{\"Level\":{\"Value\":4},\"Coins\":{\"Value\":7}}", text);

        var read = Json.FromJson<FieldTree>("{\"Level\":{\"Value\":9}}");
        Assert.Equal(9, read.Level.Value);
        Assert.Equal(7, read.Coins.Value);
        // The value 9 has to arrive through the setter of the cell that FieldTree built; a
        // replacement cell would answer false here.
        Assert.True(read.Level.MadeByTheTree());
    }

    public sealed class FieldTree
    {
        public FieldCell Level = new(1);

        public FieldCell Coins = new(7);
    }

    /// <summary>Knows whether the tree made it, to show a read fills the tree's own cell instead of a new one.</summary>
    public sealed class FieldCell
    {
        private readonly bool _madeByTheTree;

        /// <summary>
        /// Leaves the mark unset, so a cell that a reader creates for itself can be told from one
        /// made by FieldTree.
        /// </summary>
        public FieldCell()
        {
        }

        public FieldCell(int value)
        {
            Value = value;
            _madeByTheTree = true;
        }

        public int Value { get; set; }

        public bool MadeByTheTree() => _madeByTheTree;
    }

    public sealed class SavedTree
    {
        public GameTree Game { get; set; } = new();

        public bool Sound { get; set; } = true;
    }

    public sealed class GameTree
    {
        public Cell Level { get; set; } = new() { Value = 1 };

        public Cell Coins { get; set; } = new();
    }

    public sealed class Cell
    {
        private int _value;

        public event Action? Changed;

        public int Value
        {
            get => _value;
            set
            {
                _value = value;
                Changed?.Invoke();
            }
        }
    }
}
