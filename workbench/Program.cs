namespace LooseEnds.Workbench;

static class Program
{
    static void Main() { }
}
