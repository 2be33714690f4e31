// GLSL 330 source of the 3D view's shaders, one text compiled per variant
// (ShaderVariant.Defines): a directional light and ambient worked out per
// pixel or per vertex, either with a small highlight or without, or no light;
// texture times material colour times vertex colour, or no texture; and for
// a posed mesh, each vertex placed by its part's placement (its part number
// rides in the second texture coordinate). The attribute and uniform names
// are the ones raylib binds by itself (vertexPosition, mvp, matModel,
// colDiffuse...).
namespace HoopNations.Desktop.Rendering;

static class LitShaderSource
{
    const string Version = "#version 330\n";

    public static string Vertex(ShaderVariant variant) => Version + variant.Defines + VertexBody;
    public static string Fragment(ShaderVariant variant) => Version + variant.Defines + FragmentBody;

    // The variant's lighting as switches: 0 unlit, 1 per vertex, 2 per pixel, 3 per pixel with a highlight, 4 per vertex with one.
    const string Switches = """
        #define VERTEX_LIT (LIGHTING == 1 || LIGHTING == 4)
        #define PIXEL_LIT (LIGHTING == 2 || LIGHTING == 3)
        #define SHINY (LIGHTING == 3 || LIGHTING == 4)

        """;

    const string VertexBody = Switches + """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 uvScale;

        #if POSED
        in vec2 vertexTexCoord2;
        // Each part's placement as four rows (row vectors, as the engine keeps them): x, y, z axes, then the move.
        uniform vec4 partRows[MAX_PARTS * 4];
        #endif

        #if VERTEX_LIT
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec3 frontLight;
        out vec3 backLight;
        #endif
        #if VERTEX_LIT && SHINY
        uniform vec3 eyePosition;
        uniform float specular;
        out vec3 frontShine;
        out vec3 backShine;
        #endif
        #if PIXEL_LIT
        out vec3 worldNormal;
        #endif
        #if PIXEL_LIT && SHINY
        out vec3 worldPosition;
        #endif
        #if TEXTURED
        out vec2 uv;
        #endif
        out vec4 tint;

        #if VERTEX_LIT && SHINY
        vec3 Shine(vec3 n, vec3 toLight, vec3 toEye)
        {
            float highlight = dot(n, toLight) > 0.0 ? specular * pow(max(dot(n, normalize(toLight + toEye)), 0.0), 8.0 + specular * 56.0) : 0.0;
            return lightColor * highlight;
        }
        #endif

        void main()
        {
        #if POSED
            int row = int(vertexTexCoord2.x + 0.5) * 4;
            mat3 a = mat3(partRows[row].xyz, partRows[row + 1].xyz, partRows[row + 2].xyz);
            vec4 position = vec4(a * vertexPosition + partRows[row + 3].xyz, 1.0);
            // The cofactors: the inverse transpose up to scale, so squashed parts keep their normals square.
            vec3 normal = mat3(cross(a[1], a[2]), cross(a[2], a[0]), cross(a[0], a[1])) * vertexNormal;
        #else
            vec4 position = vec4(vertexPosition, 1.0);
            vec3 normal = vertexNormal;
        #endif
        #if VERTEX_LIT
            vec3 n = normalize(vec3(matNormal * vec4(normal, 0.0)));
            vec3 toLight = -normalize(lightDirection);
            float d = dot(n, toLight);
            frontLight = ambientColor + lightColor * max(d, 0.0);
            // The back of a double-sided surface is lit as a surface of its own.
            backLight = ambientColor + lightColor * max(-d, 0.0);
        #endif
        #if VERTEX_LIT && SHINY
            vec3 toEye = normalize(eyePosition - vec3(matModel * position));
            frontShine = Shine(n, toLight, toEye);
            backShine = Shine(-n, toLight, toEye);
        #endif
        #if PIXEL_LIT
            worldNormal = vec3(matNormal * vec4(normal, 0.0));
        #endif
        #if PIXEL_LIT && SHINY
            worldPosition = vec3(matModel * position);
        #endif
        #if TEXTURED
            uv = vertexTexCoord * uvScale;
        #endif
            tint = vertexColor;
            gl_Position = mvp * position;
        }
        """;

    const string FragmentBody = Switches + """
        #if TEXTURED
        in vec2 uv;
        uniform sampler2D texture0;
        #endif
        in vec4 tint;
        uniform vec4 colDiffuse;

        #if VERTEX_LIT
        in vec3 frontLight;
        in vec3 backLight;
        #endif
        #if VERTEX_LIT && SHINY
        in vec3 frontShine;
        in vec3 backShine;
        #endif
        #if PIXEL_LIT
        in vec3 worldNormal;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        #endif
        #if PIXEL_LIT && SHINY
        in vec3 worldPosition;
        uniform vec3 eyePosition;
        uniform float specular;
        #endif

        out vec4 finalColor;

        void main()
        {
        #if TEXTURED
            vec4 base = texture(texture0, uv) * colDiffuse * tint;
        #else
            vec4 base = colDiffuse * tint;
        #endif
        #if VERTEX_LIT
            vec3 rgb = base.rgb * (gl_FrontFacing ? frontLight : backLight);
        #if SHINY
            rgb += gl_FrontFacing ? frontShine : backShine;
        #endif
            finalColor = vec4(rgb, base.a);
        #elif PIXEL_LIT
            vec3 n = normalize(worldNormal);
            // The back of a double-sided surface is lit as a surface of its own.
            if (!gl_FrontFacing) n = -n;
            vec3 toLight = -normalize(lightDirection);
            float diffuse = max(dot(n, toLight), 0.0);
            vec3 rgb = base.rgb * (ambientColor + lightColor * diffuse);
        #if SHINY
            vec3 toEye = normalize(eyePosition - worldPosition);
            vec3 halfway = normalize(toLight + toEye);
            float shine = 8.0 + specular * 56.0;
            float highlight = diffuse > 0.0 ? specular * pow(max(dot(n, halfway), 0.0), shine) : 0.0;
            rgb += lightColor * highlight;
        #endif
            finalColor = vec4(rgb, base.a);
        #else
            finalColor = base;
        #endif
        }
        """;
}
