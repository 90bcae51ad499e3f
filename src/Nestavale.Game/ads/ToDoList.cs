namespace Nestavale.Game.Ads;

/// <summary>
/// A checklist kept with the project for the advertising work, shown on the ads test panel.
/// The operations take an entry's index; moving the first entry up or the last down is the
/// caller's mistake.
/// </summary>
public sealed class ToDoList
{
    public string title = "DevOps Ads To Do List";
    public List<TextObject> textList = new();

    /// <summary>When the list is loaded: an empty list gets one entry to start from.</summary>
    public void Loaded()
    {
        if (textList.Count == 0) CreateNewText();
    }

    public void CreateNewText() => textList.Add(new TextObject());

    public void RequestDelete(int id) => textList[id].deleteQuestion = true;

    public void DeleteText(int id) => textList.RemoveAt(id);

    /// <summary>
    /// Entries still to check first, done ones after, each group in its former order: neighbours
    /// are only swapped when the later one is strictly lower, so equal entries never pass each other.
    /// </summary>
    public void SortText()
    {
        int n = textList.Count;
        for (int pass = 0; pass < n - 1; pass++)
            for (int i = 0; i < n - 1; i++)
                if (textList[i + 1].state < textList[i].state) Swap(i, i + 1);
    }

    public void MoveUp(int id) => Swap(id, id - 1);

    public void MoveDown(int id) => Swap(id, id + 1);

    /// <summary>True when nothing is left unchecked, an empty list included.</summary>
    public bool AllDone() => textList.TrueForAll(static t => t.state != State.UnChecked);

    public void ResetAll() => textList.ForEach(static t => t.state = State.UnChecked);

    public void FillAll() => textList.ForEach(static t => t.state = State.Done);

    void Swap(int a, int b) => (textList[a], textList[b]) = (textList[b], textList[a]);
}
