using System.Runtime.CompilerServices;

namespace zem;

public sealed partial class Interpreter
{
    /// <summary>One frame of a script stack trace.</summary>
    public record struct CallStackInfo(
        uint module_id, string module_name, string func_name, uint func_id, int func_hash, uint line_num)
    {
        public static CallStackInfo Make(FuncBaseCallNode? node)
        {
            if (node is FuncUserCallNode user && user.GetFuncNode() is FuncNodeAST { decl: var decl })
                return new(decl.nname2, "", decl.name, decl.nname1, RuntimeHelpers.GetHashCode(decl), 0);
            if (node?.ast is { } call)
                return new(call.nname2, "", call.name, call.nname1, RuntimeHelpers.GetHashCode(call), call.line_num);
            return new(0, "", "?", 0, 0, 0);
        }

        public override readonly string ToString()
        {
            string function = func_name == "" ? func_id.ToString() : func_name;
            string module = module_name == "" ? module_id.ToString() : module_name + ".zem";
            return $"{function} () (at {module}:{line_num}) {func_hash}";
        }
    }

    /// <summary>Appends the functions in progress, innermost first, each with the line of the call it made.</summary>
    public void GetCallStackInfo(List<CallStackInfo> frames)
    {
        for (int inner = call_stack.Count - 1; inner >= 1; inner--)
        {
            var frame = CallStackInfo.Make(call_stack[inner - 1]);
            frame.module_name = loaded_modules.GetValueOrDefault(frame.module_id, "");
            frame.line_num = CallStackInfo.Make(call_stack[inner]).line_num;
            frames.Add(frame);
        }
    }

    public string GetStackTrace()
    {
        List<CallStackInfo> frames = [];
        GetCallStackInfo(frames);
        return string.Concat(frames.Select(frame => frame + "\n"));
    }
}
