using Nestavale.Game.Ads;

namespace Nestavale.Tests.Ads;

/// <summary>The advertising checklist: sorting keeps each group's order, the state operations, the editing ones.</summary>
public class ToDoListTests
{
    static ToDoList List(params (string text, State state)[] entries)
    {
        var list = new ToDoList();
        foreach (var (text, state) in entries) list.textList.Add(new TextObject { s = text, state = state });
        return list;
    }

    static string Order(ToDoList list) => string.Join(",", list.textList.Select(t => t.s + ":" + t.state));

    /// <summary>
    /// Sorting is stable: b and d move ahead of a and c, but b stays before d and a before c.
    /// </summary>
    [Theory]
    [InlineData("a:Done,b:UnChecked,c:Done,d:UnChecked", "b:UnChecked,d:UnChecked,a:Done,c:Done")]
    [InlineData("a:Done,b:Done,c:Done,d:UnChecked,e:UnChecked", "d:UnChecked,e:UnChecked,a:Done,b:Done,c:Done")]
    [InlineData("a:UnChecked,b:Done", "a:UnChecked,b:Done")]
    [InlineData("a:Done", "a:Done")]
    [InlineData("", "")]
    public void SortingPutsWhatIsLeftFirstAndKeepsEachGroupInItsOrder(string before, string after)
    {
        // Splitting an empty string gives one empty piece with no state to parse, so the empty
        // list is handled apart.
        var entries = before.Length == 0 ? [] : before.Split(',').Select(e => e.Split(':')).Select(p => (p[0], Enum.Parse<State>(p[1]))).ToArray();
        var list = List(entries);

        list.SortText();

        Assert.Equal(after, Order(list));
    }

    [Fact]
    public void AllDoneHoldsOnlyWhenNothingIsLeftUnchecked()
    {
        // An empty list counts as done, as it has nothing unchecked.
        Assert.True(new ToDoList().AllDone());
        var list = List(("a", State.Done), ("b", State.UnChecked));
        Assert.False(list.AllDone());
        list.FillAll();
        Assert.True(list.AllDone());
        list.ResetAll();
        Assert.All(list.textList, t => Assert.Equal(State.UnChecked, t.state));
        Assert.False(list.AllDone());
    }

    [Fact]
    public void ALoadedEmptyListGetsOneFreshEntryAndAFullOneNone()
    {
        var empty = new ToDoList();
        empty.Loaded();
        var entry = Assert.Single(empty.textList);
        Assert.Equal(("empty content item", State.UnChecked, true, false), (entry.s, entry.state, entry.show, entry.deleteQuestion));
        Assert.Equal("DevOps Ads To Do List", empty.title);

        // The shipped checklist already has entries, so loading adds no filler, and at least one
        // of them is still unchecked.
        var checklist = AdsChecklist.Load();
        Assert.DoesNotContain(checklist.textList, t => t.s == entry.s);
        Assert.False(checklist.AllDone());
    }

    [Fact]
    public void EntriesMoveDeleteAndAskBeforeDeletion()
    {
        var list = List(("a", State.UnChecked), ("b", State.Done), ("c", State.UnChecked));

        // Indexes start at 0 and a move swaps neighbours: c at 2 changes places with b at 1, then
        // a at 0 with c.
        list.MoveUp(2);
        Assert.Equal("a:UnChecked,c:UnChecked,b:Done", Order(list));
        list.MoveDown(0);
        Assert.Equal("c:UnChecked,a:UnChecked,b:Done", Order(list));

        list.RequestDelete(1);
        // Asking only marks the entry and removes nothing; DeleteText does the removal.
        Assert.Equal([false, true, false], list.textList.Select(t => t.deleteQuestion));
        list.DeleteText(1);
        Assert.Equal("c:UnChecked,b:Done", Order(list));

        list.CreateNewText();
        Assert.Equal("c:UnChecked,b:Done,empty content item:UnChecked", Order(list));
    }
}
