namespace Qarn.Client;

/// <summary>The animation rows of a look in the making: for each sampled frame, where every slot and both hands are.</summary>
sealed class CrowdPoses(Node model, List<CrowdBaker.Slot> slots, Node? handR, Node? handL, float size)
{
    const int TexelsPerSlot = 3;

    public List<CrowdLibrary.Clip> Clips { get; } = [];
    public List<Mat4[]> Rows { get; } = [];
    public List<Mat4> RightHands { get; } = [];
    public List<Mat4> LeftHands { get; } = [];

    public void Sample(CrowdBaker.Job job)
    {
        float steps = job.Length * CrowdBaker.Fps;
        int frames = float.IsFinite(steps) ? Math.Max(Scalar.Ceiling(steps) + 1, 2) : 2;
        Clips.Add(new CrowdLibrary.Clip(job.Name, Rows.Count, frames, job.Length, job.Loop));
        for (int frame = 0; frame < frames; frame++)
        {
            // The share comes first: at the last frame it is exactly 1, and a looping clip does not wrap.
            job.Pose(job.Length * ((float)frame / (frames - 1)));
            AddRow();
        }
    }

    /// <summary>Moves every pose by one matrix.</summary>
    public void Refit(Mat4 fit)
    {
        for (int row = 0; row < Rows.Count; row++)
        {
            Rows[row] = Array.ConvertAll(Rows[row], bone => fit * bone);
            RightHands[row] = fit * RightHands[row];
            LeftHands[row] = fit * LeftHands[row];
        }
    }

    /// <summary>A line of texels for each row, with the top three lines of each slot's matrix side by side.</summary>
    public Texture ToTexture(string name)
    {
        var texture = new Texture(name, TexelsPerSlot * slots.Count, Rows.Count, TextureFormat.Half)
        {
            Filter = TextureFilter.Point,
        };
        var texels = new Vector4[texture.Width * texture.Height];
        int next = 0;
        foreach (Mat4 bone in Rows.SelectMany(row => row))
        {
            for (int line = 0; line < TexelsPerSlot; line++)
                texels[next++] = bone.Row(line);
        }
        texture.SetVectors(texels);
        return texture;
    }

    void AddRow()
    {
        model.Place(Vector3.Zero, Quaternion.Identity);
        Mat4 toLook = Mat4.Scale(size) * model.WorldMatrix.Inverse;
        var row = new Mat4[slots.Count];
        for (int slot = 0; slot < row.Length; slot++)
            row[slot] = toLook * slots[slot].Bone.WorldMatrix * slots[slot].Bind;
        Rows.Add(row);
        RightHands.Add(handR == null ? Mat4.Identity : toLook * handR.WorldMatrix);
        LeftHands.Add(handL == null ? Mat4.Identity : toLook * handL.WorldMatrix);
    }
}
